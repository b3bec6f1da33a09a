using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>The 128-byte header of a map file: magic "MAPB", version, body length, tip-set name and every count.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct CityBinaryHeader
{
    public const int Size = 128;
    public const string Magic = "MAPB";
    public const int Version = 2;
    public const int TipSetNameWidth = FixedText16.Width;

    // The text fields are held as fixed-width byte runs so that the header stays one record copied as it lies in
    // the file; each reads back as its string through the properties below.
    private FixedText4 magic;
    public int VERSION;
    private FixedText8 dummy1;
    public int DataLength;
    private FixedText12 dummy2;
    public int TipSetNameLength;
    private FixedText16 tipSetName;
    public int AreaCount;
    public int FogCount;
    public int EffectCount;
    public int Vector3Count;
    public int QuaternionCount;
    public int CityCount;
    public int LayerCount;
    public int TileCount;
    public int ColorMapCount;
    public int ColorListCount;
    public int ObjectCount;
    public int GimmickCount;
    public int EnemyCount;
    public int ColliderCount;
    public int ParameterCount;
    public int StringCount;
    public int ValueCount;
    public int CullingCount;
    public int ObjectIdCount;

    public readonly string MAGIC => magic.ToString();

    public readonly string DUMMY1 => dummy1.ToString();

    public readonly string DUMMY2 => dummy2.ToString();

    /// <summary>The tip-set name as stored: at most its first 16 characters.</summary>
    public string TipSetName
    {
        readonly get => tipSetName.ToString();
        set => tipSetName = FixedText16.From(value);
    }

    /// <summary>Writes the header; the magic and version are always "MAPB" and 2, the reserved bytes zero.</summary>
    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(Magic, FixedText4.Width);
        exporter.Write(Version);
        exporter.Pad(FixedText8.Width);
        exporter.Write(DataLength);
        exporter.Pad(FixedText12.Width);
        exporter.Write(TipSetNameLength);
        exporter.Write(TipSetName, TipSetNameWidth);
        exporter.Write(AreaCount);
        exporter.Write(FogCount);
        exporter.Write(EffectCount);
        exporter.Write(Vector3Count);
        exporter.Write(QuaternionCount);
        exporter.Write(CityCount);
        exporter.Write(LayerCount);
        exporter.Write(TileCount);
        exporter.Write(ColorMapCount);
        exporter.Write(ColorListCount);
        exporter.Write(ObjectCount);
        exporter.Write(GimmickCount);
        exporter.Write(EnemyCount);
        exporter.Write(ColliderCount);
        exporter.Write(ParameterCount);
        exporter.Write(StringCount);
        exporter.Write(ValueCount);
        exporter.Write(CullingCount);
        exporter.Write(ObjectIdCount);
    }
}
