using Corvel.MotionEngine;
using Engine;

/// <summary>
/// A character shown in a menu: loads its model, home motions, configuration and, as asked, weapons and shadow;
/// builds it under its own object, keeps it hidden while its bone physics settle, then plays motions with
/// cross-fades, a reserved motion and a one-deep queue, and runs its facial and weapon timelines.
/// </summary>
public partial class UIMotionPlayer : Behaviour
{
    /// <summary>A timeline frame, 1/60 s in single precision.</summary>
    public const float TimelineFrame = 0.016666668f;
    public const string FallbackMotion = "idle";
    public const string ModelObjectName = "Model";
    public const string OutlineWidthProperty = "_OutlineWidth";
    public const int SettleWaitFrames = 2;
    public const int SettleSteps = 60;

    public string modelName = "";
    public bool loadWeapon;
    public string animationName = "";
    public bool createShadow = true;

    private SetupHandler setupHandler;
    public SceneObject modelObject;
    public MotionComponent motionComponent;
    public FacialComponent facialComponent;
    public WeaponComponent weaponComponent;
    public ShadowmanComponent shadowmanComponent;
    public readonly List<Drawable> meshRendererList = [];
    public readonly List<SpringChain> bonevanes = [];
    public List<MotionCharacterFacialParameter> facialList;
    public List<MotionCharacterCameraParameter> cameraList;
    public List<MotionCharacterWeaponParameter> weaponList;

    public PlayMotionInfo reservedMotion;
    public PlayMotionInfo nextMotion;
    public string playingAnimationName = "";

    private Routine settling;
    private int mWaitFrame;
    private int OutlineWidthId;
    private bool isVisible = true;
    private Action onFinishSetup;

    public bool isInitalizedModel { get; private set; }

    public bool isInitialized { get; private set; }

    protected override void Awake()
    {
        OutlineWidthId = Shader.PropertyToID(OutlineWidthProperty);
        if (!string.IsNullOrEmpty(modelName))
            Setup(null, error => Log.Exception(error, this), null);
    }

    public SetupHandler Setup(Action onSuccess, Action<Exception> onError, Action onInitialized) =>
        Setup(modelName, loadWeapon, animationName, createShadow, onSuccess, onError, onInitialized);

    public SetupHandler Setup(
        string modelName,
        bool loadWeapon,
        string animationName,
        bool createShadow,
        Action onSuccess,
        Action<Exception> onError,
        Action onInitialized
    )
    {
        Destroy();
        FinishSetup();
        onFinishSetup = onInitialized;
        isInitalizedModel = false;
        isInitialized = false;
        var handler = new SetupHandler(modelName, loadWeapon, createShadow);
        setupHandler = handler;
        handler.Load(
            loaded =>
            {
                if (this)
                    Build(loaded, animationName, loadWeapon, createShadow, onSuccess, onError);
            },
            error =>
            {
                onError?.Invoke(error);
                FinishSetup();
            }
        );
        return handler;
    }

    /// <summary>Tears the built character down; motions asked for and the components added stay as they are.</summary>
    public void Destroy()
    {
        if (settling is not null)
        {
            StopRoutine(settling);
            settling = null;
        }
        setupHandler?.Unload();
        setupHandler = null;
        if (modelObject)
            Destroy(modelObject);
        modelObject = null;
        shadowmanComponent = null;
        isInitalizedModel = false;
        isInitialized = false;
    }

    /// <summary>Calls and drops the pending set-up-finished callback.</summary>
    private void FinishSetup()
    {
        var callback = onFinishSetup;
        onFinishSetup = null;
        callback?.Invoke();
    }

    protected override void OnDisable() => FinishSetup();

    protected override void OnDestroy()
    {
        Destroy();
        FinishSetup();
    }

    protected override void Update() => Step();

    /// <summary>One frame: the model step, then the start of a queued motion once the current one has ended.</summary>
    public void Step()
    {
        ModelStep(Time.deltaTime);
        if (motionComponent && isInitialized && nextMotion is not null && !IsPlaying())
        {
            var next = nextMotion;
            nextMotion = null;
            Play(next);
        }
    }

    private void ModelStep(float deltaTime)
    {
        if (!motionComponent)
            return;
        motionComponent.Execute(deltaTime);
        motionComponent.UpdateSkin();
        // No chain step runs before the motion: at the start of its own advance a chain turns back every bone that
        // the motion left unwritten since the chain's last pose, which is all that a step before the motion would do.
        foreach (var chain in bonevanes)
            if (chain)
                chain.Advance(deltaTime);
        if (facialComponent)
        {
            FacialStep(deltaTime);
            facialComponent.Execute(deltaTime);
        }
        WeaponStep(deltaTime);
    }

    public CameraCurveObject GetCameraCurveObject(string name) =>
        cameraList?.Find(camera => camera.Name == name)?.Curve;
}
