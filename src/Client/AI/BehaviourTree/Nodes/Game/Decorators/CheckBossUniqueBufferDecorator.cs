/*
 * Maps the effect kind in the record to an effect class and asks the owner's buffer component
 * whether one is present. Init must have found that component before the first check.
 */
using Corvel.BehaviourTree;

/// <summary>Passes while the owner carries the boss effect its record names; the resistances never pass.</summary>
public class CheckBossUniqueBufferDecorator : GameDecorator<CheckBossUniqueBufferDecoratorParameter>
{
    private CheckBossUniqueBufferDecoratorParameter mParam = new();
    private BufferComponent mBuffer;

    protected override bool TakesRecordFlag => false;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        mParam = m_param;
    }

    /// <summary>
    /// Goes through the locomotor on the board to reach the buffer component beside it.
    /// </summary>
    public override void Init(BlackBoard board) =>
        mBuffer = board.GetComponent<LocomotorComponent>().GetComponent<BufferComponent>();

    /// <summary>
    /// Asked anew at each check; a kind without an arm here fails, so a new one needs its own.
    /// </summary>
    public override bool Execute(BlackBoard board) =>
        mParam.type switch
        {
            BufferEffect.EBossUnique.DefensiveMode => mBuffer.GetEffect<DefensiveModeEffect>() != null,
            BufferEffect.EBossUnique.AttackUp => mBuffer.GetEffect<AttackUpEffect>() != null,
            BufferEffect.EBossUnique.DefenseUp => mBuffer.GetEffect<DefenseUpEffect>() != null,
            BufferEffect.EBossUnique.MagicAttackUp => mBuffer.GetEffect<MagicAttackUpEffect>() != null,
            BufferEffect.EBossUnique.MagicDefenseUp => mBuffer.GetEffect<MagicDefenseUpEffect>() != null,
            _ => false,
        };
}
