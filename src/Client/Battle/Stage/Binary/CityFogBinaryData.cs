using System.Runtime.InteropServices;
using BinaryUtils;

/// <summary>The fog of one city. FogMode is 1 linear, 2 exponential, 3 exponential squared.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct CityFogBinaryData
{
    public const int Size = 16;

    private int fog;

    public int FogColorId;
    public int FogMode;
    public float FogDensity;

    public bool Fog
    {
        readonly get => BinaryFlag.Get(fog);
        set => fog = BinaryFlag.Of(value);
    }

    public readonly void Serialize(Exporter exporter)
    {
        BinaryFlag.Write(exporter, Fog);
        exporter.Write(FogColorId);
        exporter.Write(FogMode);
        exporter.Write(FogDensity);
    }
}
