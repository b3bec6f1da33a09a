using Engine;

/// <summary>Wraps the scene's object named "Root" and finds objects below it by path.</summary>
public class Root
{
    private const string WorldPath = "Surface/World";

    private Transform m_world;
    private readonly Transform m_root;

    public Root(SceneObject root)
    {
        m_root = root.transform;
    }

    /// <summary>The transform at "Surface/World", looked up on first use.</summary>
    public Transform World => m_world ??= m_root.Find(WorldPath);

    public SceneObject RootObject => m_root.sceneObject;

    public SceneObject FindChild(string path) =>
        m_root.Find(path)?.sceneObject
        ?? throw new InvalidOperationException(string.Format("failed to find child {0}", path));

    public T FindChildAs<T>(string path)
        where T : Component
    {
        var child = m_root.Find(path);
        if (child == null)
        {
            Log.Error(string.Format("{0} doesnt find", path));
            return null;
        }
        return child.GetComponent<T>();
    }
}
