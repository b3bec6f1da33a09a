using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>One grid tile; it takes the next ColorCount entries of the colour list.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct CityTileBinaryData
{
    public const int Size = 20;

    public int NameId;
    public int PositionId;
    public int RotationId;
    public int ScaleId;
    public int ColorCount;

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(NameId);
        exporter.Write(PositionId);
        exporter.Write(RotationId);
        exporter.Write(ScaleId);
        exporter.Write(ColorCount);
    }
}
