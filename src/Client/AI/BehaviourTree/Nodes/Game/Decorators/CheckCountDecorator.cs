using Corvel.BehaviourTree;

/// <summary>Allows a number of passing checks over the life of the tree, checks of a running node included.</summary>
public class CheckCountDecorator : GameDecorator<CheckCountDecoratorParameter>
{
    private CheckCountDecoratorParameter mParam = new();
    private int mCount;

    protected override bool TakesRecordFlag => false;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        mParam = m_param;
    }

    public override void Init(BlackBoard board) { }

    public override bool Execute(BlackBoard board) => mCount < mParam.limitCount;

    public override void OnSuccess(BlackBoard board) => mCount++;
}
