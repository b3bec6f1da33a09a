using Engine;

/// <summary>The player's way-on arrow; shown while <see cref="Active"/> is set.</summary>
public class NaviCursor : Behaviour
{
    public bool Active
    {
        get => sceneObject.activeSelf;
        set => sceneObject.SetActive(value);
    }
}
