using Engine;

namespace BinaryUtils;

/// <summary>The fog modes as map files number them: 1 linear, 2 exponential, 3 exponential squared.</summary>
public static class FogModes
{
    private const int FirstFileMode = 1;

    public static int ToFile(FogCurve curve) => (int)curve + FirstFileMode;

    public static FogCurve FromFile(int mode) => (FogCurve)(mode - FirstFileMode);
}
