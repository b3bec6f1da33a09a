using Corvel.BehaviourTree;

/// <summary>Passes when the owner player's charge attacks build up the way its record names.</summary>
public class CheckChargeTypeDecorator : GameDecorator<CheckChargeTypeDecoratorParameter>
{
    private CheckChargeTypeDecoratorParameter mParam = new();
    private Player mPlayer;

    protected override bool TakesRecordFlag => false;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        mParam = m_param;
    }

    public override void Init(BlackBoard board) =>
        mPlayer = board.GetComponent<CombatComponent>().GetComponent<Player>();

    public override bool Execute(BlackBoard board) => mPlayer.ChargeType == mParam.checkType;
}
