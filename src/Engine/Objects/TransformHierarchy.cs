namespace Engine;

/// <summary>Trims a model's tree down to the nodes that drawing, animation and named lookups still need.</summary>
public static class TransformHierarchy
{
    /// <summary>
    /// Removes every branch below <paramref name="root"/> that nothing needs. A node stays when it carries a component
    /// besides its transform, when a skin below the root bends by it, when a spring chain below the root moves it or
    /// collides with it, or when its name is one of <paramref name="exposedNames"/>; the nodes above a node that stays
    /// stay as well, so every path from the root that animation or a lookup takes to it is unchanged. Returns the
    /// number of nodes removed.
    /// </summary>
    public static int Optimize(SceneObject root, IReadOnlyCollection<string> exposedNames)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(exposedNames);
        var exposed = new HashSet<string>(exposedNames, StringComparer.Ordinal);
        var used = UsedNodes(root);
        var removed = 0;
        for (var i = root.transform.childCount - 1; i >= 0; i--)
            removed += Trim(root.transform.GetChild(i), exposed, used);
        return removed;
    }

    // Depth first: a node goes only when it and all below it went, counting itself and its descendants.
    private static int Trim(Transform node, HashSet<string> exposed, HashSet<Transform> used)
    {
        var removed = 0;
        for (var i = node.childCount - 1; i >= 0; i--)
            removed += Trim(node.GetChild(i), exposed, used);
        if (node.childCount > 0 || used.Contains(node) || exposed.Contains(node.name) || HasOwnComponents(node))
            return removed;
        EngineObject.DestroyImmediate(node.sceneObject);
        return removed + 1;
    }

    private static bool HasOwnComponents(Transform node) => node.sceneObject.GetComponents<Component>().Length > 1;

    private static HashSet<Transform> UsedNodes(SceneObject root)
    {
        var used = new HashSet<Transform>(ReferenceEqualityComparer.Instance);
        foreach (var skin in root.GetComponentsInChildren<SkinnedDrawable>(true))
        {
            foreach (var bone in skin.bones)
                if (bone is { } b && b)
                    used.Add(b);
            if (skin.rootBone is { } top && top)
                used.Add(top);
        }
        foreach (var chain in root.GetComponentsInChildren<SpringChain>(true))
        {
            foreach (var bone in chain.bones)
                if (bone)
                    used.Add(bone);
            foreach (var (centre, _) in chain.colliders)
                if (centre)
                    used.Add(centre);
        }
        return used;
    }
}
