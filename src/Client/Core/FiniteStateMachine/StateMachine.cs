namespace Corvel.FiniteStateMachine;

/// <summary>
/// A flat machine with an owner: the battle's touch-gesture and combo machines. Made without an initial
/// state, it has no current state until <c>ChangeState</c>.
/// </summary>
public class StateMachine<T> : FlatMachine<State<T>>, IStateMachine<T>
{
    private T m_owner;

    public StateMachine(T mOwner)
    {
        m_owner = mOwner;
    }

    public StateMachine(T mOwner, State<T> initState)
        : this(mOwner)
    {
        queue.Push(initState);
    }

    public T Owner => m_owner;

    public override void Destroy()
    {
        base.Destroy();
        m_owner = default;
    }

    protected override void Attach(State<T> state) => state.SetStateMachine(this);

    protected override bool IsInitialized(State<T> state) => state.initialized;

    protected override void MarkInitialized(State<T> state) => state.initialized = true;

    protected override void EnterState(State<T> state) => state.Enter();

    protected override void ExecuteState(State<T> state, float deltaTime) => state.Execute(deltaTime);

    protected override void ExitState(State<T> state) => state.Exit();
}
