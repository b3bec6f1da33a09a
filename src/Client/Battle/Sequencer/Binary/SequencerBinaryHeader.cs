using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>The 64-byte header of the sequencer binary, read back as one fixed-layout record.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct SequencerBinaryHeader
{
    public const int Size = 64;
    public const string Magic = "SEQB";
    public const int Version = 1;

    private FixedText4 magic;
    public int VERSION;
    private FixedText8 dummy1;
    public int DataLength;
    private FixedText12 dummy2;
    public int EventCount;
    public int ParameterCount;
    public int ValueCount;
    public int StringCount;
    public int TypeCount;
    public int ObjectCount;
    private FixedText8 dummy4;

    public readonly string MAGIC => magic.ToString();

    /// <summary>The reserved bytes after the version, after the data length and after the counts: zeros.</summary>
    public readonly string DUMMY1 => dummy1.ToString();

    public readonly string DUMMY2 => dummy2.ToString();

    public readonly string DUMMY4 => dummy4.ToString();

    /// <summary>Writes the header; the magic and version are always "SEQB" and 1, the reserved bytes zero.</summary>
    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(Magic, FixedText4.Width);
        exporter.Write(Version);
        exporter.Pad(FixedText8.Width);
        exporter.Write(DataLength);
        exporter.Pad(FixedText12.Width);
        exporter.Write(EventCount);
        exporter.Write(ParameterCount);
        exporter.Write(ValueCount);
        exporter.Write(StringCount);
        exporter.Write(TypeCount);
        exporter.Write(ObjectCount);
        exporter.Pad(FixedText8.Width);
    }
}
