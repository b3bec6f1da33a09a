/*
 * Gives FlatMachine its state operations by forwarding each hook to the SimpleState passed in;
 * when a hook runs is up to the base class.
 */
namespace Corvel.FiniteStateMachine;

/// <summary>A flat machine without an owner; the scene controllers run their actions in one.</summary>
public class SimpleStateMachine : FlatMachine<SimpleState>, ISimpleStateMachine
{
    public SimpleStateMachine(SimpleState initState)
    {
        // The first state is only queued here, so its Enter has not run when the constructor
        // returns.
        queue.Push(initState);
    }

    protected override void Attach(SimpleState state) => state.SetStateMachine(this);

    protected override bool IsInitialized(SimpleState state) => state.initialized;

    protected override void MarkInitialized(SimpleState state) => state.initialized = true;

    protected override void EnterState(SimpleState state) => state.Enter();

    protected override void ExecuteState(SimpleState state, float deltaTime) => state.Execute(deltaTime);

    protected override void ExitState(SimpleState state) => state.Exit();
}
