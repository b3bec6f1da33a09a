using BinaryUtils;

/// <summary>The 64-byte header of the sequencer binary.</summary>
public struct SequencerBinaryHeader
{
    public const int Size = 64;
    public const string Magic = "SEQB";
    public const int Version = 1;

    public string MAGIC;
    public int VERSION;
    public int DataLength;
    public int EventCount;
    public int ParameterCount;
    public int ValueCount;
    public int StringCount;
    public int TypeCount;
    public int ObjectCount;

    /// <summary>Writes the header; the magic and version are always "SEQB" and 1.</summary>
    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(Magic, 4);
        exporter.Write(Version);
        exporter.Pad(8);
        exporter.Write(DataLength);
        exporter.Pad(12);
        exporter.Write(EventCount);
        exporter.Write(ParameterCount);
        exporter.Write(ValueCount);
        exporter.Write(StringCount);
        exporter.Write(TypeCount);
        exporter.Write(ObjectCount);
        exporter.Pad(8);
    }

    public static SequencerBinaryHeader Deserialize(Importer importer)
    {
        var header = new SequencerBinaryHeader { MAGIC = importer.ReadFixedString(4), VERSION = importer.ReadInt() };
        importer.ReadFixedString(8);
        header.DataLength = importer.ReadInt();
        importer.ReadFixedString(12);
        header.EventCount = importer.ReadInt();
        header.ParameterCount = importer.ReadInt();
        header.ValueCount = importer.ReadInt();
        header.StringCount = importer.ReadInt();
        header.TypeCount = importer.ReadInt();
        header.ObjectCount = importer.ReadInt();
        importer.ReadFixedString(8);
        return header;
    }
}
