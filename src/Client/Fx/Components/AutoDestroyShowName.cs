using Engine;

/// <summary>Destroys its object once the animator reaches the end state of its base layer.</summary>
public class AutoDestroyShowName : Behaviour
{
    private const string EndState = "Base Layer.End";

    public StateAnimator animator;

    protected override void Start() => animator = GetComponent<StateAnimator>();

    // An object without an animator never reaches the end state, so it stays.
    protected override void Update()
    {
        if (animator != null && animator.GetCurrentStateInfo(0).fullPath == EndState)
            Destroy(sceneObject);
    }
}
