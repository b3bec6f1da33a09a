using Corvel.BehaviourTree;

/// <summary>Passes when the owner player's charge attacks build up the way its record names.</summary>
public class CheckChargeTypeDecorator : GameDecorator<CheckChargeTypeDecoratorParameter>
{
    private Player mPlayer;

    protected override bool TakesRecordFlag => false;

    public override void Init(BlackBoard board) =>
        mPlayer = board.GetComponent<CombatComponent>()?.GetComponent<Player>();

    public override bool Execute(BlackBoard board) => mPlayer.ChargeType == m_param.checkType;
}
