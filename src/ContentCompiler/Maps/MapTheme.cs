namespace ContentCompiler.Maps;

/// <summary>The palette of a map theme: sky, fog, the two ground tones, the path and the kind of wall.</summary>
public sealed record MapTheme(
    string sky,
    string fog,
    float fogDensity,
    string ground,
    string ground2,
    string path,
    string walls,
    string[] surround
);
