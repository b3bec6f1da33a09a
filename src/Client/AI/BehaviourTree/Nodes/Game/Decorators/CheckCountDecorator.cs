using Corvel.BehaviourTree;

/// <summary>Allows a number of passing checks over the life of the tree, checks of a running node included.</summary>
public class CheckCountDecorator : GameDecorator<CheckCountDecoratorParameter>
{
    private int mCount;

    protected override bool TakesRecordFlag => false;

    public override void Init(BlackBoard board) { }

    public override bool Execute(BlackBoard board) => mCount < m_param.limitCount;

    public override void OnSuccess(BlackBoard board) => mCount++;
}
