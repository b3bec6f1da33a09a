using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>One effect on a locator of an object or wall piece.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct CityEffectBinaryData
{
    public const int Size = 12;

    public int LocatorNameId;
    public int EffectNameId;

    private int active;

    public bool Active
    {
        readonly get => BinaryFlag.Get(active);
        set => active = BinaryFlag.Of(value);
    }

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(LocatorNameId);
        exporter.Write(EffectNameId);
        BinaryFlag.Write(exporter, Active);
    }
}
