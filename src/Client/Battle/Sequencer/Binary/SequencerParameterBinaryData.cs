using BinaryUtils;

/// <summary>One event: its name and how many of the following key-value records are its stored properties.</summary>
public struct SequencerParameterBinaryData
{
    public ushort NameId;
    public ushort KeyValueCount;

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(NameId);
        exporter.Write(KeyValueCount);
    }

    public static SequencerParameterBinaryData Deserialize(Importer importer) =>
        new() { NameId = importer.ReadUShort(), KeyValueCount = importer.ReadUShort() };
}
