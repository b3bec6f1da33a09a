using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>One placed object; it takes the next EffectCount effect records.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct CityObjectBinaryData
{
    public const int Size = 24;

    public int NameId;
    public int PositionId;
    public int RotationId;
    public int ScaleId;
    public int ObjectId;
    public int EffectCount;

    public readonly void Serialize(Exporter exporter)
    {
        exporter.Write(NameId);
        exporter.Write(PositionId);
        exporter.Write(RotationId);
        exporter.Write(ScaleId);
        exporter.Write(ObjectId);
        exporter.Write(EffectCount);
    }
}
