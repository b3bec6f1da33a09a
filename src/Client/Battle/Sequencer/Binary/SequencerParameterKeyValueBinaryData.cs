using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>One stored property: the ids of its name, its declared type and its value.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 2)]
public struct SequencerParameterKeyValueBinaryData
{
    public const int Size = 6;

    public ushort KeyId;
    public ushort TypeId;
    public ushort ValueId;

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(KeyId);
        exporter.Write(TypeId);
        exporter.Write(ValueId);
    }
}
