using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>One city (map section): its name, grid place and how many layer, fog and area records follow for it.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct CityBinaryData
{
    public const int Size = 24;

    public int NameId;
    public int Column;
    public int Row;
    public int LayerCount;
    public int FogCount;
    public int AreaCount;

    public CityBinaryData() { }

    /// <summary>An old city record in the current form: the same fields and no areas.</summary>
    public CityBinaryData(CityBinaryDataOld migrate)
    {
        NameId = migrate.NameId;
        Column = migrate.Column;
        Row = migrate.Row;
        LayerCount = migrate.LayerCount;
        FogCount = migrate.FogCount;
        AreaCount = 0;
    }

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(NameId);
        exporter.Write(Column);
        exporter.Write(Row);
        exporter.Write(LayerCount);
        exporter.Write(FogCount);
        exporter.Write(AreaCount);
    }
}
