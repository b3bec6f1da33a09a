using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>One placed enemy. The boss flag is stored as zero and not read back.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct CityEnemyBinaryData
{
    public const int Size = 20;

    public int NameId;
    public int PositionId;
    public int RotationId;
    public int ScaleId;

    // A boolean slot: one byte, then three zero bytes.
    private int isBoss;

    public bool IsBoss
    {
        readonly get => BinaryFlag.Get(isBoss);
        set => isBoss = BinaryFlag.Of(value);
    }

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(NameId);
        exporter.Write(PositionId);
        exporter.Write(RotationId);
        exporter.Write(ScaleId);
        BinaryFlag.Write(exporter, IsBoss);
    }
}
