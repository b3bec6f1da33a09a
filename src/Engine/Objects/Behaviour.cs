namespace Engine;

/// <summary>
/// A component with a lifecycle. Order: <see cref="Awake"/> once when first active in a scene, then
/// <see cref="OnEnable"/>; <see cref="Start"/> once before the first update; then each frame
/// <see cref="FixedUpdate"/> (per fixed step), <see cref="Update"/> and <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> when disabled or deactivated; <see cref="OnDestroy"/> when destroyed after waking.
/// Only the update methods a class overrides are ever called, so idle behaviours cost nothing per frame.
/// An exception from any callback is logged and the frame goes on.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabledFlag = true;

    /// <summary>Whether the behaviour runs while its object is active. Changing it calls enable or disable.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
                return;
            enabledFlag = value;
            Lifecycle.RefreshRunning(this);
        }
    }

    internal override bool wantsToRun => enabledFlag;

    /// <summary>Sets the flag of a behaviour that is not yet awake, without callbacks.</summary>
    internal void CopyEnabled(bool value) => enabledFlag = value;

    internal bool started { get; set; }

    internal bool startPending { get; set; }

    /// <summary>Which update methods this class overrides, looked up once per class.</summary>
    internal readonly BehaviourKind kind;

    protected Behaviour() => kind = BehaviourKind.Of(GetType());

    /// <summary>Slots in the frame's update lists, or -1.</summary>
    internal int updateSlot = -1;
    internal int fixedUpdateSlot = -1;
    internal int lateUpdateSlot = -1;

    /// <summary>Routines started by this behaviour that have not finished.</summary>
    internal List<Routine>? routines;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void FixedUpdate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Sent when the program is minimised (true) and restored (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Sent once before the program exits.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>Runs <paramref name="body"/> as a routine owned by this behaviour; it stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<object?> body) => Routines.Start(this, body);

    /// <inheritdoc cref="StartRoutine(IEnumerator{object?})"/>
    public Routine StartRoutine(System.Collections.IEnumerator body) => Routines.Start(this, body);

    /// <summary>Stops a routine started by this behaviour; null and finished routines are ignored.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllRoutines() => Routines.StopAll(this);

    internal override void RunAwake() => Lifecycle.Guard(this, static b => b.Awake());

    internal void RunStart() => Lifecycle.Guard(this, static b => b.Start());

    internal void RunUpdate() => Lifecycle.Guard(this, static b => b.Update());

    internal void RunFixedUpdate() => Lifecycle.Guard(this, static b => b.FixedUpdate());

    internal void RunLateUpdate() => Lifecycle.Guard(this, static b => b.LateUpdate());

    internal void RunPause(bool paused) => Lifecycle.Guard(this, b => b.OnApplicationPause(paused));

    internal void RunQuit() => Lifecycle.Guard(this, static b => b.OnApplicationQuit());

    internal override void RunDestroyCallback() => Lifecycle.Guard(this, static b => b.OnDestroy());

    private protected override void OnRunningChanged(bool nowRunning)
    {
        if (nowRunning)
        {
            Lifecycle.Guard(this, static b => b.OnEnable());
            Lifecycle.Register(this);
        }
        else
        {
            Lifecycle.Unregister(this);
            Lifecycle.Guard(this, static b => b.OnDisable());
        }
    }
}
