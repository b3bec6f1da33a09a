using Corvel.BehaviourTree;

namespace GameBundle;

/// <summary>Turns gestures into input keys on the controlled character's board. Declared here with only what the effects need.</summary>
public class TouchProcessor
{
    public BlackBoard BlackBoard { get; private set; }

    /// <summary>The given board takes every later write.</summary>
    public void SetBlackboard(BlackBoard blackboard) => BlackBoard = blackboard;
}
