using BinaryUtils;

/// <summary>The 64-byte header of the sequencer binary.</summary>
public struct SequencerBinaryHeader
{
    public const int Size = 64;
    public const string Magic = "SEQB";
    public const int Version = 1;

    public string MAGIC;
    public int VERSION;

    /// <summary>Reserved bytes (here, after the data length and after the counts); written as zeros unless set.</summary>
    public byte[] DUMMY1;
    public int DataLength;
    public byte[] DUMMY2;
    public int EventCount;
    public int ParameterCount;
    public int ValueCount;
    public int StringCount;
    public int TypeCount;
    public int ObjectCount;
    public byte[] DUMMY4;

    /// <summary>Writes the header; the magic and version are always "SEQB" and 1.</summary>
    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(Magic, 4);
        exporter.Write(Version);
        WriteReserved(exporter, DUMMY1, 8);
        exporter.Write(DataLength);
        WriteReserved(exporter, DUMMY2, 12);
        exporter.Write(EventCount);
        exporter.Write(ParameterCount);
        exporter.Write(ValueCount);
        exporter.Write(StringCount);
        exporter.Write(TypeCount);
        exporter.Write(ObjectCount);
        WriteReserved(exporter, DUMMY4, 8);
    }

    private static void WriteReserved(Exporter exporter, byte[] bytes, int width)
    {
        var count = Math.Min(bytes?.Length ?? 0, width);
        for (var i = 0; i < count; i++)
            exporter.Write(bytes[i]);
        exporter.Pad(width - count);
    }

    public static SequencerBinaryHeader Deserialize(Importer importer)
    {
        var header = new SequencerBinaryHeader { MAGIC = importer.ReadFixedString(4), VERSION = importer.ReadInt() };
        header.DUMMY1 = ReadReserved(importer, 8);
        header.DataLength = importer.ReadInt();
        header.DUMMY2 = ReadReserved(importer, 12);
        header.EventCount = importer.ReadInt();
        header.ParameterCount = importer.ReadInt();
        header.ValueCount = importer.ReadInt();
        header.StringCount = importer.ReadInt();
        header.TypeCount = importer.ReadInt();
        header.ObjectCount = importer.ReadInt();
        header.DUMMY4 = ReadReserved(importer, 8);
        return header;
    }

    private static byte[] ReadReserved(Importer importer, int width)
    {
        var bytes = new byte[width];
        for (var i = 0; i < width; i++)
            bytes[i] = importer.ReadByte();
        return bytes;
    }
}
