namespace Corvel.FiniteStateMachine;

/// <summary>A state of a flat machine without an owner.</summary>
public interface ISimpleState
{
    void Enter();

    void Execute(float deltaTime);

    void Exit();

    void SetStateMachine(SimpleStateMachine stateMachine);

    SimpleStateMachine GetStateMachine();
}
