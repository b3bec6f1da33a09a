using Engine;

/// <summary>
/// A battle character's ground shadow. It lies just above the ground under its own position, or under the hips
/// while <see cref="IsHipsAttach"/> is set and the character has a hips locator.
/// </summary>
public class ShadowmanComponent : Behaviour
{
    public const string IgnoreEffectTag = "IgnoreEffect";
    private const float GroundHeight = 0.01f;

    public BasicCharacter mBasic;
    public MeshDrawable Renderer;

    public SceneObject ShadowmanObject { get; set; }

    public bool IsHipsAttach { get; set; }

    /// <summary>
    /// Takes <paramref name="shadow"/> as the shadow, scaled so that it keeps the given size under this object's
    /// scale, and finds the character on this object.
    /// </summary>
    public void Init(SceneObject shadow, float scale_x, float scale_y, float scale_z)
    {
        if (shadow != null)
        {
            ShadowmanObject = shadow;
            var world = transform.lossyScale;
            shadow.transform.localScale = new Vector3(
                Divide(scale_x, world.x),
                Divide(scale_y, world.y),
                Divide(scale_z, world.z)
            );
            shadow.transform.SetParent(transform, worldPositionStays: false);
            Renderer = shadow.GetComponentInChildren<MeshDrawable>(includeInactive: true);
            if (Renderer)
                Renderer.tag = IgnoreEffectTag;
        }
        mBasic = GetComponent<BasicCharacter>();
    }

    /// <summary>The same with one scale for the three axes.</summary>
    public void Init(SceneObject shadow, Vector3 scale) => Init(shadow, scale.x, scale.y, scale.z);

    private static float Divide(float value, float by) => Mathf.Approximately(by, 0f) ? value : value / by;

    /// <summary>Whether the shadow draws; false without a shadow renderer.</summary>
    public bool Active
    {
        get => Renderer && Renderer.enabled;
        set
        {
            if (Renderer)
                Renderer.enabled = value;
        }
    }

    protected override void Update()
    {
        if (!Active || !ShadowmanObject)
            return;
        var at = ShadowmanObject.transform.position;
        if (IsHipsAttach && mBasic && mBasic.FindLocator(Nemor.CharacterLocator.HIPS) is { } hips && hips)
            at = hips.position;
        ShadowmanObject.transform.position = new Vector3(at.x, GroundHeight, at.z);
    }
}
