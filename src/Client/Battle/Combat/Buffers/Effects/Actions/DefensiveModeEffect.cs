using Corvel.BehaviourTree;

/// <summary>
/// A defensive stance that breaks after enough damage: the damage rules sum what the holder takes on its board, and
/// once the sum passes the threshold the stance breaks for the behaviour to react to.
/// </summary>
public class DefensiveModeEffect : ValueEffect, IEffectPeriodicalHandler
{
    public const string CumulativeKey = "CumulativeValue";
    public const string BreakKey = "DefensiveModeBreak";

    private BlackboardComponent mBlackboard;
    private BufferComponent mBuffer;

    // The threshold of a percentage is taken of the holder's maximum health, which its combat state keeps.
    private CombatComponent mCombat;

    public override ECategory Category => ECategory.DefensiveMode;

    public override void Init(BufferComponent component)
    {
        mBlackboard = component.GetComponent<BlackboardComponent>();
        mBuffer = component;
        mCombat = component.GetComponent<CombatComponent>();
    }

    public override void Enter(BufferComponent component)
    {
        if (mBlackboard != null && !mBlackboard.BlackBoard.Has(CumulativeKey))
        {
            mBlackboard.SetFloat(CumulativeKey, 0f);
        }
    }

    public void Execute()
    {
        // A holder without a board has no sum, and one whose board was cleared since the stance began has none to
        // test until damage is summed again; reading a missing sum would fail.
        if (mBlackboard == null || !mBlackboard.BlackBoard.Has(CumulativeKey))
        {
            return;
        }
        float threshold;
        switch (ValueType)
        {
            case Nemor.ValueType.PERCENTAGE:
                threshold = mCombat.MaxHealth * EffectiveValue / 100f;
                break;
            case Nemor.ValueType.NORMAL:
                threshold = EffectiveValue;
                break;
            default:
                return;
        }
        if (!(mBlackboard.GetFloat(CumulativeKey) > threshold))
        {
            return;
        }
        mBlackboard.SetBool(BreakKey, true);
        mBlackboard.SetFloat(CumulativeKey, 0f);
        mBuffer.Cancel<DefensiveModeEffect>();
    }
}
