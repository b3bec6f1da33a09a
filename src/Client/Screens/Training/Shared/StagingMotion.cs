using Engine;
using Engine.UI;

/// <summary>
/// A training staging played without an authored clip, from its animator's start: a ring of light opens and turns,
/// rays rise and the light flares; at the flare the staging takes its one step, and at the end it is finished as the
/// clip's last event would finish it.
/// </summary>
public abstract class StagingMotion : Behaviour, IAnimatorPlayer
{
    public float openSeconds;
    public float flareAt;
    public float endSeconds;
    public float spinDegreesPerSecond;
    public RectTransform ring;
    public RectTransform rays;
    public CanvasGroup flare;

    private float elapsed = -1f;
    private bool flared;

    protected StagingMotion(float openSeconds, float flareAt, float endSeconds, float spinDegreesPerSecond)
    {
        this.openSeconds = openSeconds;
        this.flareAt = flareAt;
        this.endSeconds = endSeconds;
        this.spinDegreesPerSecond = spinDegreesPerSecond;
    }

    protected Animator animator { get; private set; }

    /// <summary>How far from the flare the light still shows, in seconds either side.</summary>
    protected virtual float flareSpread => flareAt;

    /// <summary>Whether the animator was told to start since the last frame; the trigger is taken.</summary>
    protected abstract bool TakeStart();

    /// <summary>The staging's step as the light flares.</summary>
    protected abstract void OnFlare();

    /// <summary>Finishes the staging.</summary>
    protected abstract void OnEnd();

    protected virtual void OnStart() { }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        Apply(0f);
    }

    private AnimatorAttachment attachment;

    // Stepped by its animator as well as by its frame, so that an update of the animator by zero time starts it.
    protected override void OnEnable() => Attach();

    protected override void OnDisable() => attachment.Release(this);

    protected override void Update()
    {
        Attach();
        Step(Time.deltaTime);
    }

    /// <summary>Back to waiting for its start; what the light showed stays until it starts again.</summary>
    public void Rebind()
    {
        elapsed = -1f;
        flared = false;
    }

    private void Attach() => attachment.Follow(animator, this);

    /// <summary>One step: a start taken begins the staging, else it runs on by <paramref name="deltaTime"/>.</summary>
    public void Step(float deltaTime)
    {
        if (TakeStart())
        {
            elapsed = 0f;
            flared = false;
            OnStart();
        }
        if (elapsed < 0f)
            return;
        elapsed += deltaTime;
        Apply(elapsed);
        if (!flared && elapsed >= flareAt)
        {
            flared = true;
            OnFlare();
        }
        if (elapsed < endSeconds)
            return;
        elapsed = -1f;
        OnEnd();
    }

    protected virtual void Apply(float time)
    {
        var open = openSeconds > 0f ? Math.Clamp(time / openSeconds, 0f, 1f) : 1f;
        if (ring)
        {
            ring.localScale = new Vector3(open, open, 1f);
            ring.localRotation = Quaternion.Euler(0f, 0f, time * spinDegreesPerSecond);
        }
        if (rays)
            rays.localScale = new Vector3(1f, open, 1f);
        if (flare)
        {
            var peak = flareAt > 0f ? 1f - Math.Abs(time - flareAt) / flareSpread : 0f;
            flare.alpha = Math.Clamp(peak, 0f, 1f);
        }
    }
}
