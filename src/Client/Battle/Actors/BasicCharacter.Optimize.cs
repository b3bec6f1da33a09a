using System.Globalization;
using Engine;

// The model's tree made shallower for the battle's per-frame walks over it.
public partial class BasicCharacter
{
    /// <summary>
    /// Flattens the model's transform tree: every empty node that only groups others, at rest where it is (no offset,
    /// turn or scale of its own), gives its children to its parent and goes. Bones, locators, the spring chains' joints
    /// and every node that carries a component stay, and nothing that is drawn moves. Logs the time it took.
    /// </summary>
    public void OptimizeTransformHierarchy()
    {
        if (Model == null)
        {
            return;
        }
        var started = Engine.Time.realtimeSinceStartupAsDouble;
        var kept = new HashSet<Transform>(ReferenceEqualityComparer.Instance);
        foreach (var skin in Model.GetComponentsInChildren<SkinnedDrawable>(true))
        {
            kept.UnionWith(skin.bones.Where(bone => bone != null)!);
            if (skin.rootBone != null)
            {
                kept.Add(skin.rootBone);
            }
        }
        foreach (var chain in Model.GetComponentsInChildren<SpringChain>(true))
        {
            kept.UnionWith(chain.bones.Where(bone => bone != null));
        }
        kept.UnionWith(mLocatorDict.Values.Where(locator => locator != null));
        var removed = 0;
        foreach (var node in Model.transform.GetComponentsInChildren<Transform>(true).Reverse())
        {
            if (node == Model.transform || kept.Contains(node) || !IsBareGroup(node))
            {
                continue;
            }
            var parent = node.parent;
            foreach (var child in node.Cast<Transform>().ToList())
            {
                child.SetParent(parent, false);
            }
            DestroyImmediate(node.sceneObject);
            removed++;
        }
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "OptimizeTransformHierarchy {0}: {1} nodes removed in {2} ms",
                name,
                removed,
                (int)((Engine.Time.realtimeSinceStartupAsDouble - started) * 1000.0)
            )
        );
    }

    private static bool IsBareGroup(Transform node) =>
        node.sceneObject.GetComponents<Component>().Length == 1
        && node.localPosition == Vector3.zero
        && node.localRotation == Quaternion.identity
        && node.localScale == Vector3.one;
}
