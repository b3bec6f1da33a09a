using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>One event: its name and how many of the following key-value records are its stored properties.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 2)]
public struct SequencerParameterBinaryData
{
    public const int Size = 4;

    public ushort NameId;
    public ushort KeyValueCount;

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(NameId);
        exporter.Write(KeyValueCount);
    }
}
