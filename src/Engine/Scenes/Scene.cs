namespace Engine;

/// <summary>A set of root objects that load and unload together. New objects join the active scene.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, int handle)
    {
        this.name = name;
        this.handle = handle;
    }

    /// <summary>The name the scene was loaded or created by.</summary>
    public string name { get; }

    /// <summary>A number unique to this loaded instance of the scene.</summary>
    public int handle { get; }

    /// <summary>True once loading finished and until unloading begins; objects run only in loaded scenes.</summary>
    public bool isLoaded { get; internal set; }

    /// <summary>The root objects in order.</summary>
    public SceneObject[] GetRootObjects() => roots.ToArray();

    /// <summary>Fills <paramref name="results"/> (cleared first) with the root objects, without allocating.</summary>
    public void GetRootObjects(List<SceneObject> results)
    {
        results.Clear();
        results.AddRange(roots);
    }

    internal List<SceneObject> rootList => roots;

    internal void AddRoot(SceneObject root)
    {
        if (!roots.Contains(root))
            roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal int RootIndex(SceneObject root) => roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        if (!roots.Remove(root))
            return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), root);
    }

    public override string ToString() => name;
}
