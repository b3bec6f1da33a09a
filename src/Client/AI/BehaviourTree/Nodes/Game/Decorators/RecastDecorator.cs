using Corvel.BehaviourTree;

/// <summary>Holds its node back for a time of game time after its last passing check.</summary>
public class RecastDecorator : GameDecorator<RecastDecoratorParameter>
{
    private RecastDecoratorParameter mParam = new();
    private float mLastCastTime;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        mParam = m_param;
    }

    public override bool Execute(BlackBoard board) => Kernel.I.Time.GameTime >= mLastCastTime + mParam.duration;

    public override void OnSuccess(BlackBoard board) => mLastCastTime = Kernel.I.Time.GameTime;
}
