/*
 * Keeps the back reference and the first-entry flag that StateMachine<T> writes through its Attach
 * and MarkInitialized hooks; subclasses reach the owner through stateMachine.Owner.
 */
namespace Corvel.FiniteStateMachine;

/// <summary>Base of the states of a <see cref="StateMachine{T}"/>.</summary>
public abstract class State<T> : IState<T>
{
    protected StateMachine<T> stateMachine;
    internal bool initialized;

    public abstract void Enter();

    public abstract void Execute(float deltaTime);

    public abstract void Exit();

    public void SetStateMachine(StateMachine<T> stateMachine) => this.stateMachine = stateMachine;

    public StateMachine<T> GetStateMachine() => stateMachine;
}
