using Corvel.Effect;
using Engine;

/// <summary>The cut-in of a high-rarity weapon skill; declared with what the stage build sets.</summary>
public class VEKRarityHighCutinParams : Asset
{
    public SceneObject ShowNameObject;
    public SceneObject PlayEffectLineObject;
    public SceneObject PlayCardObject;
    public SceneObject FadeInSpaceObject;
    public EffectParameter PlayCastEffectParameter;
}
