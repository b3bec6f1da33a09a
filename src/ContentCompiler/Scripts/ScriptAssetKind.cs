namespace ContentCompiler.Scripts;

/// <summary>Kinds of thing a script names that must exist in the content.</summary>
public enum ScriptAssetKind
{
    Character,
    Speaker,
    Pose,
    CutinPose,
    CharacterAnimation,
    Background,
    Bgm,
    Ambient,
    Lut,
    Effect,
    EffectAnimation,
    Item,
    CameraAnimation,
    Tips,
    Message,
    Locator,
}
