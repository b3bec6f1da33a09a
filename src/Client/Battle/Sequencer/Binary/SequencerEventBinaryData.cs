using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>One sequence: its name and how many of the following parameter records are its events.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 2)]
public struct SequencerEventBinaryData
{
    public const int Size = 4;

    public ushort NameId;
    public ushort ParameterCount;

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(NameId);
        exporter.Write(ParameterCount);
    }
}
