namespace Corvel.FiniteStateMachine;

/// <summary>A state told when it is left for good (not kept on the previous-state stack).</summary>
public interface IStateDestroyHandler
{
    void Destroy();
}
