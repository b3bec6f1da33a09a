using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>One culling volume; it takes the next ObjectIdCount entries of the object id list.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct CityCullingBinaryData
{
    public const int Size = 28;

    public int NameId;
    public int PositionId;
    public int RotationId;
    public int ScaleId;
    public int Type;
    public int SizeId;
    public int ObjectIdCount;

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(NameId);
        exporter.Write(PositionId);
        exporter.Write(RotationId);
        exporter.Write(ScaleId);
        exporter.Write(Type);
        exporter.Write(SizeId);
        exporter.Write(ObjectIdCount);
    }
}
