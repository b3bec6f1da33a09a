using Corvel.BehaviourTree;

public partial class BasicControllerState
{
    /// <summary>The battle-wide board that trees of every side read and write.</summary>
    public BlackboardComponent GlobalBlackboard;
}
