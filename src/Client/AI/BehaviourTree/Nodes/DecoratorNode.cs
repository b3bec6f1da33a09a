/*
 * Base for conditions: a subclass answers true or false in Execute, which needs only the board,
 * and may react in OnSuccess and OnFailure. The lifecycle methods are empty here, so a subclass
 * overrides just the ones it needs.
 */
namespace Corvel.BehaviourTree;

/// <summary>A condition attached to a node; never a child.</summary>
public abstract class DecoratorNode : Node
{
    public DecoratorState State = DecoratorState.ON_READY;
    /// <summary>
    /// ALWAYS is 3, bits 1 and 2 together, so by default both phases are covered.
    /// </summary>
    protected DecoratorFlag flag = DecoratorFlag.ALWAYS;

    protected DecoratorNode()
        : base(NodeType.DECORATOR) { }

    public virtual DecoratorFlag Flag
    {
        get => flag;
        set => flag = value;
    }

    public virtual void OnSuccess(BlackBoard board) { }

    public virtual void OnFailure(BlackBoard board) { }

    public abstract bool Execute(BlackBoard board);

    public override void Init(BlackBoard board) { }

    public override void Enter(BlackBoard board) { }

    public override void Exit(BlackBoard board) { }

    public override void AppendChildren(Node node) =>
        throw new InvalidOperationException("Decorator can't have children");
}
