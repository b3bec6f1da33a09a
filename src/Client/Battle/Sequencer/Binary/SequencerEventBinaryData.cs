using BinaryUtils;

/// <summary>One sequence: its name and how many of the following parameter records are its events.</summary>
public struct SequencerEventBinaryData
{
    public ushort NameId;
    public ushort ParameterCount;

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(NameId);
        exporter.Write(ParameterCount);
    }

    public static SequencerEventBinaryData Deserialize(Importer importer) =>
        new() { NameId = importer.ReadUShort(), ParameterCount = importer.ReadUShort() };
}
