using Engine;

/// <summary>What the stage builder loads per character or gimmick model.</summary>
public class CharacterModelParameterContainer : Asset
{
    /// <summary>The model, instantiated as the character's body.</summary>
    public SceneObject Model;

    /// <summary>Bone-physics chains and their colliders.</summary>
    public BonevaneParameter Bonevane;

    public CharacterColliderParameter Collider;

    /// <summary>The material a player's model takes while transformed.</summary>
    public Material MetamorphoseMaterial;
}
