using Engine;

/// <summary>The cut-in of a low-rarity weapon skill; declared with what the stage build sets.</summary>
public class VEKRarityLowCutinParams : Asset
{
    public SceneObject ShowNameObject;
}
