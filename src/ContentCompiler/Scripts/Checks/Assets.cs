/*
 * Maps the shape of a script argument to the kind of content it names, and narrows that to the
 * kinds that are preloaded. The checker uses the first mapping to look up literals, and the second
 * to decide which arguments must be known before a scene runs.
 */
using ContentCompiler.Scripts.Commands;

namespace ContentCompiler.Scripts.Checks;

/// <summary>Which argument shapes name content, and of what kind.</summary>
static class Assets
{
    /// <summary>
    /// Gives null for shapes that name no content, such as numbers, colours and easings.
    /// CheckLiteral returns early for those and then takes the value without a null test, so a new
    /// shape needs an entry here or its own case there. Character and CharacterId share a kind; the
    /// rule that the latter must be a number is kept by CheckLiteral.
    /// </summary>
    public static ScriptAssetKind? KindOf(ArgumentShape shape) =>
        shape switch
        {
            ArgumentShape.Character or ArgumentShape.CharacterId => ScriptAssetKind.Character,
            ArgumentShape.Speaker => ScriptAssetKind.Speaker,
            ArgumentShape.Pose => ScriptAssetKind.Pose,
            ArgumentShape.CutinPose => ScriptAssetKind.CutinPose,
            ArgumentShape.CharacterAnimation => ScriptAssetKind.CharacterAnimation,
            ArgumentShape.Background => ScriptAssetKind.Background,
            ArgumentShape.Bgm => ScriptAssetKind.Bgm,
            ArgumentShape.Ambient => ScriptAssetKind.Ambient,
            ArgumentShape.Lut => ScriptAssetKind.Lut,
            ArgumentShape.Effect => ScriptAssetKind.Effect,
            ArgumentShape.EffectAnimation => ScriptAssetKind.EffectAnimation,
            ArgumentShape.Item => ScriptAssetKind.Item,
            ArgumentShape.CameraAnimation => ScriptAssetKind.CameraAnimation,
            ArgumentShape.Tips => ScriptAssetKind.Tips,
            ArgumentShape.Message => ScriptAssetKind.Message,
            ArgumentShape.Locator => ScriptAssetKind.Locator,
            _ => null,
        };

    /// <summary>The kind of asset the scene loader loads for an argument of this shape, if any.</summary>
    public static ScriptAssetKind? Preloadable(ArgumentShape shape) =>
        KindOf(shape) is { } kind
        && kind
            is not (
                ScriptAssetKind.Message
                or ScriptAssetKind.Locator
                or ScriptAssetKind.Speaker
                or ScriptAssetKind.Pose
                or ScriptAssetKind.CutinPose
            )
            ? kind
            : null;
}
