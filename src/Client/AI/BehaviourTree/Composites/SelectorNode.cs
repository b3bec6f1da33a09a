/*
 * Delegates the pass over its children to the inherited Select, which moves offset so that a later
 * tick can resume. When the result is not FAILURE and the configuration asks for it, the tree's
 * interrupt block is set. Ready puts offset back to the first child.
 */
namespace Corvel.BehaviourTree;

/// <summary>Runs its children in priority order until one succeeds or runs; resumes a running child.</summary>
public class SelectorNode : Node
{
    protected int offset;
    protected SelectorNodeParameter config;

    public SelectorNode()
        : base(NodeType.SELECTOR) { }

    /// <summary>
    /// A parameter of another type leaves config null, and the node then never pins interrupts.
    /// </summary>
    public override void SetParam(object param) => config = param as SelectorNodeParameter;

    public override void Ready()
    {
        base.Ready();
        offset = 0;
    }

    public override void Update(BehaviourTree tree, BlackBoard board, float deltaTime)
    {
        if (!Begin(tree, board, deltaTime))
            return;
        m_status = Select(ref offset, tree, board, deltaTime);
        if (m_status != NodeStatus.FAILURE)
            PinInterrupts(tree);
    }

    private void PinInterrupts(BehaviourTree tree)
    {
        if (config != null && config.block_interrupt)
            tree.block_interrupt = true;
    }
}
