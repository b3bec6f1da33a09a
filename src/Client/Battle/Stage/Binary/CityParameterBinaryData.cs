using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>The number of value records of one gimmick's parameter object; gimmicks of equal size share an entry.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct CityParameterBinaryData
{
    public const int Size = 4;

    public int ValueCount;

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(ValueCount);
    }
}
