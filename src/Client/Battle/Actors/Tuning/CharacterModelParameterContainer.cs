using Corvel.MotionEngine;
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

    // The model this container built and alone holds; a copy of the container shares it and releases nothing.
    private SceneObject? ownModel;

    /// <summary>Takes a built model template as <see cref="Model"/>, to be released with the container.</summary>
    internal void Own(SceneObject model)
    {
        Model = model;
        ownModel = model;
    }

    protected override void OnDestroyed()
    {
        if (ownModel is { } model)
            ModelAssembler.Release(model);
        ownModel = null;
    }
}
