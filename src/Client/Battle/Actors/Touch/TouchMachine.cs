using Corvel.FiniteStateMachine;
using Engine;
using Engine.UI;

/// <summary>
/// Turns the touch screen, or the pointer and its buttons, into gestures: taps, double and multi taps, flicks,
/// charges, held touches, pinches and rotations. It measures times, distances and counts and raises events; the
/// battle steps it once per fixed step, before the party, and the touch processor turns the events into input.
/// </summary>
public partial class TouchMachine : Behaviour
{
    public enum MODE
    {
        TOUCH = 0,
        MOUSE = 1,
    }

    public const int TouchCapacity = 8;

    public TouchConfig mTouchConfig = new();
    public bool mDisabled;
    public MODE CurrentMode;
    public StateMachine<TouchMachine> stateMachine;
    public IInputSource m_source;
    public int TouchCount;
    public readonly Touch[] Touches = new Touch[TouchCapacity];
    public float BeginTime;
    public TouchInfo TouchBegan;

    private State<TouchMachine>[] states;

    protected override void Awake() => Build();

    protected override void OnEnable()
    {
        if (stateMachine is null)
            Build();
    }

    private void Build()
    {
        states ??=
        [
            new TouchIdleState(),
            new FlickEmitState(false),
            new FlickEmitState(true),
            new ChargeTouchState(),
            new SingleTouchState(),
            new TouchEmitState(),
            new DoubleTouchState(),
            new DoubleTouchEmitState(),
            new MultiTouchState(),
            new MultiTouchEmitState(),
        ];
        stateMachine = new StateMachine<TouchMachine>(this, new TouchIdleState());
    }

    public bool Disabled
    {
        get => mDisabled;
        set
        {
            mDisabled = value;
            if (!value)
                return;
            ChangeState(ETouchMachineState.TouchIdleState);
            // Outside a battle, or before the battle has found this machine, there is no context or processor to ask.
            Processor?.CancelTouchEffect();
        }
    }

    // Outside a battle, or before the battle has found this machine, there is no context or processor to ask.
    private static GameBundle.TouchProcessor Processor =>
        Kernel.I.GetControllerState<BasicControllerState>()?.touchProcessor;

    /// <summary>The state now running, or null before the first step.</summary>
    public State<TouchMachine> CurrentState => stateMachine?.CurrentState;

    /// <summary>One step of gesture recognition with the fixed step's length.</summary>
    public virtual void Execute(float deltaTime)
    {
        prepare();
        if (!Disabled)
        {
            BeginTime += deltaTime;
            stateMachine.Update(deltaTime);
            check();
        }
        ForgetEdges();
    }

    public void Reset() => ChangeState(ETouchMachineState.TouchIdleState);

    public void ChangeState(ETouchMachineState state)
    {
        var index = (int)state;
        if (index < 0 || index >= states.Length)
            return;
        // The machine's history is never walked back, so a change does not keep the state it leaves.
        stateMachine.ChangeState(states[index], false);
    }

    public IInputSource CreateInputSource() =>
        m_source ??= CurrentMode == MODE.TOUCH ? new TouchInputSource(this) : new MouseInputSource(this);

    /// <summary>
    /// Copies this step's touches; with more than the array holds, the count reads one less than it. Touch edges of
    /// frames that ran no step are added to the copy, as the engine keeps a button's edges for the next step.
    /// </summary>
    public virtual void prepare()
    {
        TouchCount = Input.touchCount;
        for (var i = 0; i < TouchCount && i < TouchCapacity; i++)
            Touches[i] = Input.GetTouch(i);
        if (TouchCount > TouchCapacity)
            TouchCount = TouchCapacity - 1;
        AddUnseenEdges();
    }

    public virtual void check() { }

    /// <summary>Whether a copied touch, or else the pointer, is over a UI element; false without a UI event system.</summary>
    public bool IsOverUI()
    {
        var ui = UIInput.current;
        if (ui is null)
            return false;
        for (var i = 0; i < TouchCount; i++)
            if (ui.IsPointerOverUI(Touches[i].fingerId))
                return true;
        return ui.IsPointerOverUI();
    }

    /// <summary>The game clock's delta of this step, which hit slow slows and a stopped game stops.</summary>
    public static float GameDeltaTime => Kernel.I.Time.GameDeltaTime;

    public static float MilliToPixels(float milli) => Utillity.MilliToPixels(milli);

    protected override void OnApplicationPause(bool paused) => Processor?.CancelTouchEffect();
}
