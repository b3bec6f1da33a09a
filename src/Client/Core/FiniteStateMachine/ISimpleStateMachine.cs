namespace Corvel.FiniteStateMachine;

/// <summary>A flat machine: one current state, a stack of left states and a queue of states to enter.</summary>
public interface ISimpleStateMachine
{
    SimpleState CurrentState { get; }

    void Update(float deltaTime);

    void ChangeState(SimpleState newState);

    void ChangeState(SimpleState newState, bool push_state);

    void RevertToPreviousState();

    bool IsInState<T>();

    void Terminate();

    void Destroy();
}
