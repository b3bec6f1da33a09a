using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>One layer of a city and how many records of each kind it takes from their sections.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct CityLayerBinaryData
{
    public const int Size = 32;

    public int NameId;
    public LayerMode Mode;
    public int TileCount;
    public int ObjectCount;
    public int EnemyCount;
    public int GimmickCount;
    public int ColliderCount;
    public int CullingCount;

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(NameId);
        exporter.Write((int)Mode);
        exporter.Write(TileCount);
        exporter.Write(ObjectCount);
        exporter.Write(EnemyCount);
        exporter.Write(GimmickCount);
        exporter.Write(ColliderCount);
        exporter.Write(CullingCount);
    }
}
