using Engine;

namespace Corvel.Effect;

/// <summary>
/// One running effect instance, on the root of a copy of its template. It runs on a 60-frames-per-second clock
/// driven by its owner's delta time, fades its meshes out at the end of its life, asks the effect manager for
/// shakes, flashes and background fades when it starts, and goes back to the particle pool when it ends.
/// </summary>
public partial class EffectSystem : Behaviour
{
    public enum UpdateMode
    {
        Normal = 0,
        Manual = 1,
    }

    private const float FrameSeconds = 0.016666668f;

    // Just above 1/60 in single precision, so a whole number of steps of 1/60 s gives that frame and no more.
    private const float FrameDivisor = 0.01666667f;
    public const string kTintColor = "_TintColor";

    public BasicActor mActor;
    public UpdateMode Mode = UpdateMode.Normal;
    public EffectParameter Parameter;
    public bool forPool;
    public float elapsed;
    public int frame;
    public int fadeout_begin_frame;
    public int fadeout_end_frame;
    public bool fadeout_running;
    public int bg_fadein_begin_frame;
    public bool bg_fadeout_running;
    public float mLifeTime;
    public float mDeadTime;
    public readonly HashSet<MeshDrawable> rendererSets = [];
    public readonly HashSet<ParticleEmitter> particleSystemRendererSets = [];
    public readonly HashSet<VantraControlComponent> vantraControlSets = [];
    public readonly HashSet<RibbonTrail> trailRendererSets = [];
    public PropertyBlock tintColor;
    public EffectManager manager;
    public readonly Dictionary<string, SceneObject> children = [];
    public Vector3 originalPosition;
    public bool initialized;
    public readonly List<EffectBillboard> mBillboards = [];
    public EffectSystemIPlayer player;
    public SceneObject mEffectRoot;
    public bool mIsDestroyReserve;
    public bool mIsDontDestroy;
    public Action DestroyReaction;
    public Action OnPoolReaction;
    public EffectDebugUIView view;

    /// <summary>The live list this instance runs on; the owner's particle manager sets it when it adds the instance.</summary>
    internal ParticleManager ownerEffects;

    public void Stop()
    {
        Reset();
        fadeout_running = false;
        player?.Stop();
    }

    /// <summary>Plays the template again from its first frame; the effect's clock, lifetime and end mark stay.</summary>
    public void Restart() => player?.Reset();

    public void Sync() => player?.Sync();

    public void SetDeadTime(float seconds) => mDeadTime = seconds;

    public void ClearEffectRootObject()
    {
        if (mEffectRoot != null)
            Destroy(mEffectRoot);
        mEffectRoot = null;
    }

    /// <summary>Frame to start at, set before <see cref="Play"/> to start part-way.</summary>
    public int BeginFrame { get; set; }

    public void ClearDestroyReserve() => mIsDestroyReserve = false;

    public float Elapsed => elapsed;

    public bool IsDontDestroy() => mIsDontDestroy;

    public void SetEffectRootObject(SceneObject root) => mEffectRoot = root;

    public void DestroyReserve() => mIsDestroyReserve = true;

    public void DontDestroy() => mIsDontDestroy = true;

    protected override void OnEnable()
    {
        originalPosition = transform.localPosition;
        EnableBillboards();
    }

    protected override void OnDisable()
    {
        transform.localPosition = originalPosition;
        DisableBillboards();
    }

    protected override void OnDestroy() => mBillboards.Clear();
}
