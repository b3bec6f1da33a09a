using Corvel.Effect;
using Engine;

/// <summary>The cut-in of a character's force ability; declared with what the stage build sets.</summary>
public class FACutinParams : Asset
{
    public SceneObject ShowNameObject;
    public EffectParameter PlayChargeEffect;
    public EffectParameter PlayShotEffect;
    public SceneObject FadeInSpaceObject;
}
