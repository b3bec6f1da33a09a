namespace Corvel.FiniteStateMachine;

/// <summary>A state of a flat machine whose owner is a T.</summary>
public interface IState<T>
{
    void Enter();

    void Execute(float deltaTime);

    void Exit();

    void SetStateMachine(StateMachine<T> stateMachine);

    StateMachine<T> GetStateMachine();
}
