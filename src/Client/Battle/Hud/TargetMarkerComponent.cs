using Engine;

/// <summary>
/// The lock-on marker over a character: a marker object that follows its target and is shown while the controlled
/// player targets that character.
/// </summary>
public class TargetMarkerComponent : Behaviour
{
    private SceneObject mTarget;

    public SceneObject MarkerObject { get; private set; }

    /// <summary>Shows or hides the marker.</summary>
    public bool Active
    {
        set
        {
            if (MarkerObject)
            {
                MarkerObject.SetActive(value);
            }
        }
    }

    public void Init(SceneObject marker, SceneObject target, Transform parent, Vector3 scale)
    {
        MarkerObject = marker;
        mTarget = target;
        if (!marker)
        {
            return;
        }
        marker.transform.SetParent(parent, false);
        marker.transform.localScale = scale;
        marker.SetActive(false);
    }

    /// <summary>Keeps the marker at its target's feet.</summary>
    public void Execute(float deltaTime)
    {
        if (MarkerObject && mTarget)
        {
            MarkerObject.transform.position = mTarget.transform.position;
        }
    }
}
