namespace Corvel.BehaviourTree;

/// <summary>What the selector and sequencer containers of a stored tree have in common.</summary>
public interface IStoredComposite
{
    bool BlockInterrupt { get; set; }

    string GateKey { get; set; }

    int MaxCount { get; set; }

    List<BehaviourBasicSerializeNode> Children { get; }

    List<BehaviourParameterContainer> Decorators { get; }

    List<BehaviourParameterContainer> Services { get; }
}
