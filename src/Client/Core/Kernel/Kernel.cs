using Engine;

/// <summary>
/// The engine object through which the engine drives the client. It builds and enters the state tree on
/// start, then each frame runs the prepare queue and timers, updates the tree, steps the scene controller
/// and runs the check queue. It lives in the scene "Manager" so that it outlives the first scene; a second
/// kernel (the first scene loaded again) destroys itself at once and leaves the tree alone.
/// </summary>
public partial class Kernel : Behaviour
{
    public const float TIMESLICE = 0.016666668f;
    private const string ManagerSceneName = "Manager";

    /// <summary>Class name of the scene controller; empty means the first scene's name followed by "Controller".</summary>
    public string ControllerName = "";

    /// <summary>The controller's first action, used only when <see cref="debug"/> is set.</summary>
    public string ActionName = "";

    /// <summary>The state tree's configuration.</summary>
    public CHFSM.Config config;

    public bool debug;

    private SoundListener audioListener;
    private Nemor.RootStateMachine stateMachine;
    private KernelImpl impl;
    private bool init;
    private static Kernel instance;

    /// <summary>The kernel that woke first.</summary>
    public static Kernel I => instance;

    public Scene ManagerScene => impl.ManagerScene;

    public bool hasStateMachine => stateMachine != null;

    public Nemor.RootStateMachine GetStateMachine() => stateMachine;

    public Container Container => impl.container;

    /// <summary>The game clock.</summary>
    public GameTimeController Time => impl.mGameTimeController;

    public IControllerState ControllerState
    {
        get => impl.controller_state;
        set => impl.controller_state = value;
    }

    /// <summary>The listener that the battle moves with the player.</summary>
    public SoundListener SoundListener => audioListener;

    public T GetControllerState<T>()
        where T : class, IControllerState => (T)impl.controller_state;

    protected override void Awake()
    {
        if (instance != null)
        {
            DestroyImmediate(sceneObject);
            return;
        }
        impl = new KernelImpl(transform) { ControllerName = ControllerName, ActionName = ActionName };
        instance = this;
        audioListener = GetComponent<SoundListener>();
        if (Scenes.GetSceneByName(ManagerSceneName) == null)
        {
            // The scene "Manager" holds nothing but the kernel, so no content builds it: it is made empty and joins
            // the loaded scenes as an additive load would.
            impl.ManagerScene = Scenes.CreateScene(ManagerSceneName);
            Scenes.MoveObjectToScene(transform.root.sceneObject, impl.ManagerScene);
        }
        impl.mGameTimeController = new GameTimeController();
    }

    protected override void Start()
    {
        if (impl == null)
        {
            return;
        }
        WorldLighting.ambientSkyColor = Color.white;
        if (config != null)
        {
            stateMachine = config.CreateStateMachine<Nemor.RootStateMachine>();
        }
        stateMachine?.ExecuteOnStateMachineEnter(null);
    }

    protected override void Update()
    {
        if (impl == null)
        {
            return;
        }
        if (!init)
        {
            init = true;
            impl.Initialize();
        }
        impl.Prepare();
        // A kernel started without a configuration has no tree; its frames run without one.
        stateMachine?.ExecuteUpdate(Engine.Time.deltaTime);
        impl.StepController();
        impl.Check();
    }

    // A kernel started without a configuration has no tree to step, pause or leave.
    protected override void FixedUpdate() => stateMachine?.ExecuteFixedUpdate(Engine.Time.deltaTime);

    protected override void OnApplicationPause(bool paused) => stateMachine?.ExecuteOnApplicationPause(paused);

    // Before the worker is made, or while no scene controller is set, there is none to tell.
    protected override void OnApplicationQuit() => impl?.Controller?.Quit();

    protected override void OnDestroy()
    {
        if (instance != this)
        {
            return;
        }
        // Exit handlers still reach the kernel (to stop their timers, for one); it is forgotten only after, since the
        // engine counts a destroyed object as none and a kernel that wakes later must take its place.
        try
        {
            // A kernel started without a configuration has no tree to step, pause or leave.
            stateMachine?.ExecuteOnStateMachineExit();
        }
        finally
        {
            instance = null;
        }
    }
}
