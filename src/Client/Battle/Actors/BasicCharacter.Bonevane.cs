using Engine;

// Declared with the bone-physics set-up that the menu viewer runs; the battle's character set-up shares it.
public partial class BasicCharacter
{
    public const string BonevaneColliderName = "BonevaneCollider";

    /// <summary>
    /// The chains put their bones back to the animated pose at the start of their own step, so there is nothing
    /// to undo before the animation.
    /// </summary>
    public void ExecutePreAnimation() { }

    /// <summary>
    /// Adds the colliders and the chains that the parameter describes to the bones found under
    /// <paramref name="root"/> by their paths (missing paths are skipped), and appends every chain made to
    /// <paramref name="chains"/>. The chains are stepped by their owner, not by themselves.
    /// </summary>
    public static void SetupBonevane(Transform root, List<SpringChain> chains, BonevaneParameter parameter)
    {
        if (parameter is null)
            return;
        // A collider whose bone is missing takes no place, so the indexes count the colliders that were made.
        var colliders = new List<(Transform centre, float radius)>();
        foreach (var spec in parameter.bonevaneCollider)
            if (Collider(root, spec) is { } made)
                colliders.Add(made);
        foreach (var spec in parameter.bonevane)
        {
            var bones = ChainBones(root, spec);
            if (bones.Count == 0)
                continue;
            // The chain is this game's own spring: one damping, elasticity and stiffness for the whole chain, one
            // pull (gravity and force together) and sphere colliders, stepped by this character rather than by
            // itself. The model recipes give only those settings, so the per-bone curves, inertia, radius, end
            // offset, freeze axis and the colliders' capsule shape stay unset in every model and are not passed on.
            var chain = bones[0].sceneObject.AddComponent<SpringChain>();
            chain.enabled = false;
            chain.bones = [.. bones];
            chain.updateRate = spec.updateRate;
            chain.damping = spec.damping;
            chain.elasticity = spec.elasticity;
            chain.stiffness = spec.stiffness;
            chain.endLength = spec.endLength;
            chain.gravity = spec.gravity + spec.force;
            foreach (var index in spec.colliderIndexes)
                if (index >= 0 && index < colliders.Count)
                    chain.colliders.Add(colliders[index]);
            chains.Add(chain);
        }
    }

    private static (Transform centre, float radius)? Collider(
        Transform root,
        BonevaneParameter.BonevaneColliderParam spec
    )
    {
        var bone = root.Find(spec.setBonePath);
        if (!bone)
            return null;
        var centre = new SceneObject(BonevaneColliderName) { layer = bone.sceneObject.layer }.transform;
        centre.SetParent(bone, worldPositionStays: false);
        centre.localPosition = spec.center;
        return (centre, spec.radius);
    }

    /// <summary>The chain's root bone and, below it, each first child that the chain does not leave out.</summary>
    private static List<Transform> ChainBones(Transform root, BonevaneParameter.BonevaneParam spec)
    {
        var bones = new List<Transform>();
        var bone = root.Find(spec.rootPath);
        // The set-ups hand in the model's own root, from which this game's bone paths run, so the left-out bones
        // are found from there too rather than below a "Model" child of the character.
        var excluded = spec.exclusionPaths.ConvertAll(path => root.Find(path));
        while (bone && !excluded.Contains(bone))
        {
            bones.Add(bone);
            bone = bone.childCount > 0 ? bone.GetChild(0) : null;
        }
        return bones;
    }
}
