using Engine;

/// <summary>The marker shown on an enemy under aim; declared with what the stage build sets.</summary>
public class TargetMarkerComponent : Behaviour
{
    public SceneObject Marker;
    public SceneObject Target;
    public Vector3 Scale;

    public void Init(SceneObject defaultMarker, SceneObject target, Transform root, Vector3 scale)
    {
        Marker = defaultMarker;
        Target = target;
        Scale = scale;
        defaultMarker.transform.SetParent(root, false);
        defaultMarker.SetActive(false);
    }
}
