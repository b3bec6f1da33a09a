namespace Corvel.FiniteStateMachine;

/// <summary>A state that wants one call the first time it is entered.</summary>
public interface IStateInitHandler
{
    void Init();
}
