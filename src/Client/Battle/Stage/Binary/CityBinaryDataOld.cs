using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>The city record of files before version 2, which have no areas.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct CityBinaryDataOld
{
    public const int Size = 20;

    public int NameId;
    public int Column;
    public int Row;
    public int LayerCount;
    public int FogCount;

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(NameId);
        exporter.Write(Column);
        exporter.Write(Row);
        exporter.Write(LayerCount);
        exporter.Write(FogCount);
    }
}
