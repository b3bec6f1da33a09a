using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>One stage gimmick; it takes as many value records as its parameter pool entry counts.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct CityGimmickBinaryData
{
    public const int Size = 40;

    public int NameId;
    public int PositionId;
    public int RotationId;
    public int ScaleId;
    public int ModelId;
    public int Collider;
    public int SizeId;
    public int AffordanceId;
    public int ParameterId;

    // A boolean slot: stored as zero and not read back.
    private int active;

    public bool Active
    {
        readonly get => BinaryFlag.Get(active);
        set => active = BinaryFlag.Of(value);
    }

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(NameId);
        exporter.Write(PositionId);
        exporter.Write(RotationId);
        exporter.Write(ScaleId);
        exporter.Write(ModelId);
        exporter.Write(Collider);
        exporter.Write(SizeId);
        exporter.Write(AffordanceId);
        exporter.Write(ParameterId);
        BinaryFlag.Write(exporter, Active);
    }
}
