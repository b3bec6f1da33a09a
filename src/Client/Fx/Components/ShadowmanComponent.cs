using Engine;

/// <summary>
/// A character's ground shadow. Declared with what the menu viewer needs: taking the shadow object and showing or
/// hiding it; while shown it stays just above the ground under the character.
/// </summary>
public class ShadowmanComponent : Behaviour
{
    public const string IgnoreEffectTag = "IgnoreEffect";
    private const float GroundHeight = 0.01f;
    private const float NoScale = 1e-5f;

    public SceneObject shadow;
    public Drawable shadowRenderer;
    private bool active;

    public void Init(SceneObject shadowObject, Vector3 scale)
    {
        shadow = shadowObject;
        var world = transform.lossyScale;
        shadow.transform.localScale = new Vector3(
            Divide(scale.x, world.x),
            Divide(scale.y, world.y),
            Divide(scale.z, world.z)
        );
        shadow.transform.SetParent(transform, worldPositionStays: false);
        shadowRenderer = shadow.GetComponentInChildren<Drawable>(includeInactive: true);
        if (shadowRenderer)
            shadowRenderer.tag = IgnoreEffectTag;
    }

    private static float Divide(float value, float by) => MathF.Abs(by) < NoScale ? value : value / by;

    public bool Active
    {
        get => active;
        set
        {
            active = value;
            if (shadowRenderer)
                shadowRenderer.enabled = value;
        }
    }

    protected override void LateUpdate()
    {
        if (!active || !shadow)
            return;
        var at = transform.position;
        shadow.transform.position = new Vector3(at.x, GroundHeight, at.z);
    }
}
