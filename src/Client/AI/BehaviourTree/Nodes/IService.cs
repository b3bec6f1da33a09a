namespace Corvel.BehaviourTree;

/// <summary>Work a composite runs on each of its ticks, before its children.</summary>
public interface IService
{
    void Install(BlackBoard board);

    void Execute(BlackBoard board, NodeStatus status, float deltaTime);

    void SetParam(object param);
}
