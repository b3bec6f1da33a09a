/*
 * Keeps the back reference and the first-entry flag that SimpleStateMachine writes through its
 * Attach and MarkInitialized hooks. A later SetStateMachine replaces the reference, so one
 * instance knows one machine.
 */
namespace Corvel.FiniteStateMachine;

/// <summary>Base of the states of a <see cref="SimpleStateMachine"/>.</summary>
public abstract class SimpleState : ISimpleState
{
    protected SimpleStateMachine stateMachine;
    internal bool initialized;

    public abstract void Enter();

    public abstract void Execute(float deltaTime);

    public abstract void Exit();

    public void SetStateMachine(SimpleStateMachine stateMachine) => this.stateMachine = stateMachine;

    public SimpleStateMachine GetStateMachine() => stateMachine;
}
