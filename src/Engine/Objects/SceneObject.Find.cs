/*
 * Looks up active objects by name, path or tag, scanning the loaded scenes afresh on each call.
 * Name and tag searches take the first hit from LiveObjects; path searches try MatchFrom at the
 * roots, or at active nodes of any depth when the path has no leading slash. Scene order, then
 * depth-first tree order, decides between duplicates.
 */
namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Finds an active object in the loaded scenes by name, or by a path from a root ("Canvas/Footer/Home",
    /// a leading "/" requiring the first name to be a root). Returns null when there is none.
    /// </summary>
    public static SceneObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath))
            return null;
        // A name that itself contains a slash is read as a path, never compared whole.
        return nameOrPath.Contains('/') ? FindByPath(nameOrPath) : FindByName(nameOrPath);
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in LiveObjects())
            if (obj.tagValue == tag)
                return obj;
        return null;
    }

    private static SceneObject? FindByName(string name)
    {
        foreach (var obj in LiveObjects())
            if (obj.name == name)
                return obj;
        return null;
    }

    private static SceneObject? FindByPath(string path)
    {
        var rooted = path.StartsWith('/');
        // Empty segments drop out: "/A//B" gives A and B, while "/" gives none and so null.
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        foreach (var scene in Scenes.loadedScenes)
        foreach (var root in scene.rootList)
        {
            var found = rooted ? MatchFrom(root, parts) : MatchAnywhere(root, parts);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static SceneObject? MatchAnywhere(SceneObject node, string[] parts)
    {
        if (!node.activeInHierarchy)
            return null;
        var found = MatchFrom(node, parts);
        if (found is not null)
            return found;
        foreach (var child in node.transform.childList)
        {
            found = MatchAnywhere(child.sceneObject, parts);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// For "Canvas/Footer/Home", start must be Canvas and "Footer/Home" goes to Transform.Find,
    /// which takes the first child with each name and does not back up to try a namesake.
    /// </summary>
    private static SceneObject? MatchFrom(SceneObject start, string[] parts)
    {
        if (start.name != parts[0] || !start.activeInHierarchy)
            return null;
        var rest = string.Join('/', parts.Skip(1));
        var target = rest.Length == 0 ? start.transform : start.transform.Find(rest);
        // Transform.Find also walks inactive objects; the target's hierarchy flag covers those
        // passed on the way.
        return target is not null && target.sceneObject.activeInHierarchy ? target.sceneObject : null;
    }

    /// <summary>Active objects of every loaded scene, depth first.</summary>
    private static IEnumerable<SceneObject> LiveObjects()
    {
        // Copies keep the enumeration valid if the lists change between yields.
        foreach (var scene in Scenes.loadedScenes.ToArray())
        foreach (var root in scene.rootList.ToArray())
        foreach (var obj in Walk(root))
            yield return obj;
    }

    private static IEnumerable<SceneObject> Walk(SceneObject node)
    {
        // Nothing below an inactive node is active in the hierarchy, so the whole branch is
        // skipped.
        if (!node.activeInHierarchy)
            yield break;
        yield return node;
        foreach (var child in node.transform.childList.ToArray())
        foreach (var below in Walk(child.sceneObject))
            yield return below;
    }
}
