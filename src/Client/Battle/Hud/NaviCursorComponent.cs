using Engine;

/// <summary>The cursor that points the player towards its goal; declared with what the stage build sets.</summary>
public class NaviCursorComponent : Behaviour
{
    public SceneObject Marker;
    public SceneObject Player;

    public void Init(SceneObject defaultMarker, SceneObject player, Transform root)
    {
        Marker = defaultMarker;
        Player = player;
        defaultMarker.transform.SetParent(root, false);
    }

    /// <summary>Shows or hides the cursor's marker.</summary>
    public bool Active
    {
        set
        {
            if (Marker != null)
                Marker.SetActive(value);
        }
    }
}
