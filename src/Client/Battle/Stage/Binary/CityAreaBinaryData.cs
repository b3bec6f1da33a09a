using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>One area of a city. Its RotationId names Euler angles in the vector pool, not a rotation.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct CityAreaBinaryData
{
    public const int Size = 24;

    public int NameId;
    public int PositionId;
    public int RotationId;
    public int ScaleId;
    public int Type;
    public int SizeId;

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(NameId);
        exporter.Write(PositionId);
        exporter.Write(RotationId);
        exporter.Write(ScaleId);
        exporter.Write(Type);
        exporter.Write(SizeId);
    }
}
