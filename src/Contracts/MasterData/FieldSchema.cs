namespace Contracts.MasterData;

/// <summary>One column of a master table: schema name, accessor name, slot, storage and enumeration type.</summary>
public sealed record FieldSchema(string Name, string Accessor, int Slot, FieldKind Kind, Type? EnumType)
{
    /// <summary>Four-byte fields come before the one-byte bools when a row is written.</summary>
    public bool IsFourBytes => Kind != FieldKind.Bool;
}
