namespace Corvel.FiniteStateMachine;

/// <summary>A flat machine with an owner of class T.</summary>
public interface IStateMachine<T>
{
    T Owner { get; }

    State<T> CurrentState { get; }

    void Update(float deltaTime);

    void ChangeState(State<T> newState);

    void ChangeState(State<T> newState, bool push_state);

    void RevertToPreviousState();

    bool IsInState<TState>();

    void Terminate();

    void Destroy();
}
