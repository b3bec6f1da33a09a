using BinaryUtils;

/// <summary>One stored property: the ids of its name, its declared type and its value.</summary>
public struct SequencerParameterKeyValueBinaryData
{
    public ushort KeyId;
    public ushort TypeId;
    public ushort ValueId;

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(KeyId);
        exporter.Write(TypeId);
        exporter.Write(ValueId);
    }

    public static SequencerParameterKeyValueBinaryData Deserialize(Importer importer) =>
        new()
        {
            KeyId = importer.ReadUShort(),
            TypeId = importer.ReadUShort(),
            ValueId = importer.ReadUShort(),
        };
}
