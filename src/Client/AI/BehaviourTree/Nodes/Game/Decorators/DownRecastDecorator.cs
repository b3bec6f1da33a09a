using Corvel.BehaviourTree;

/// <summary>Passes once the owner's last down began longer ago than the record's time.</summary>
public class DownRecastDecorator : GameDecorator<DownRecastDecoratorParameter>
{
    private DownRecastDecoratorParameter mParam = new();
    private LocomotorComponent mLocomotor;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        mParam = m_param;
    }

    public override void Init(BlackBoard board) => mLocomotor = board.GetComponent<LocomotorComponent>();

    public override bool Execute(BlackBoard board) => mLocomotor.GetDownAfterElapsedTime() > mParam.duration;
}
