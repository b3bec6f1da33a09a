namespace ContentCompiler.Scripts.Commands;

/// <summary>What a command reads an argument as; a literal argument is checked against it.</summary>
public enum ArgumentShape
{
    Any,
    Text,
    Int,
    Float,
    Easing,
    Color,
    Locator,
    Message,
    Character,
    CharacterId,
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
}
