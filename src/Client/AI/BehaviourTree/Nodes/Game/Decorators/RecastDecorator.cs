using Corvel.BehaviourTree;

/// <summary>Holds its node back for a time of game time after its last passing check.</summary>
public class RecastDecorator : GameDecorator<RecastDecoratorParameter>
{
    private float mLastCastTime;

    public override bool Execute(BlackBoard board) => Kernel.I.Time.GameTime >= mLastCastTime + m_param.duration;

    public override void OnSuccess(BlackBoard board) => mLastCastTime = Kernel.I.Time.GameTime;
}
