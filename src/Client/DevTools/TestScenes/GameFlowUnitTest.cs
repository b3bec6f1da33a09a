using Engine;
using Engine.Immediate;
using Nemor;

/// <summary>
/// Runs the game's root state machine by itself in a test scene, in place of the kernel, and shows the chain of
/// current machines and states: each machine at its depth, its current state beside it, a child one plus sign deeper.
/// </summary>
public class GameFlowUnitTest : Behaviour, IGuiClient
{
    private const float CanvasHeight = 640f;

    /// <summary>The state tree's configuration, which the test scene sets; without one no machine is built.</summary>
    public CHFSM.Config config;

    public RootStateMachine stateMachine;

    protected override void Start()
    {
        stateMachine = config?.CreateStateMachine<RootStateMachine>();
        stateMachine?.ExecuteOnStateMachineEnter(null);
        if (IdleState.nextTransition is { } idle)
        {
            IdleState.nextTransition = null;
            idle();
        }
        if (QuestState.nextTransition is { } quest)
        {
            QuestState.nextTransition = null;
            quest();
        }
    }

    protected override void Update() => stateMachine?.ExecuteUpdate(Time.deltaTime);

    protected override void OnDestroy() => stateMachine?.ExecuteOnStateMachineExit();

    protected override void OnEnable() => Gui.Register(this);

    protected override void OnDisable() => Gui.Unregister(this);

    // The immediate GUI draws in the window's own pixels, and this game's window has no fixed size: the chain is
    // laid on the 640-high canvas that this game's developer pages share, or its labels would shrink as it grows.
    public void OnGuiPass()
    {
        var scale = Screen.height / CanvasHeight;
        Gui.matrix = Matrix4x4.Scale(new Vector3(scale, scale, 1f));
        Gui.BeginArea(new Rect(0f, 0f, Screen.width / scale, CanvasHeight));
        OnGUIRecursive(0, stateMachine);
        Gui.EndArea();
    }

    public void OnGUIRecursive(int nest, CHFSM.StateMachine machine)
    {
        if (machine == null)
        {
            return;
        }
        Gui.Label(new string('+', nest) + machine.GetType().FullName);
        OnGUIRecursive(nest, machine.current);
    }

    public void OnGUIRecursive(int nest, CHFSM.State state)
    {
        if (state == null)
        {
            return;
        }
        Gui.Label(new string('+', nest) + state.GetType().FullName);
        OnGUIRecursive(nest + 1, state.child);
    }
}
