using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>One collider volume of a layer.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct CityColliderBinaryData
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
