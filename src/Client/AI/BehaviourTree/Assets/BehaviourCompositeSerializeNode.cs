namespace Corvel.BehaviourTree;

/// <summary>
/// What a stored selector or sequencer holds: whether it pins interrupts, its gate's key and limit, its children,
/// and the parameters of its decorators and services.
/// </summary>
public abstract class BehaviourCompositeSerializeNode : BehaviourBasicSerializeNode, IStoredComposite
{
    public bool block_interrupt;
    public string gate_key = "";
    public int max_count;
    public List<BehaviourBasicSerializeNode> Children = new();
    public List<BehaviourParameterContainer> DecoratorParameterList = new();
    public List<BehaviourParameterContainer> ServiceParameterList = new();

    public bool BlockInterrupt
    {
        get => block_interrupt;
        set => block_interrupt = value;
    }

    public string GateKey
    {
        get => gate_key;
        set => gate_key = value;
    }

    public int MaxCount
    {
        get => max_count;
        set => max_count = value;
    }

    List<BehaviourBasicSerializeNode> IStoredComposite.Children => Children;

    List<BehaviourParameterContainer> IStoredComposite.Decorators => DecoratorParameterList;

    List<BehaviourParameterContainer> IStoredComposite.Services => ServiceParameterList;
}
