/// <summary>
/// A special art's transformation: the transformed form takes the base form's place and control, at full health
/// and with the base form's mana, and plays its arrival while its own after-effect runs.
/// </summary>
public class MetamorphoseEffect : ValueEffect
{
    protected BasicCharacter mBasic;
    protected CutinComponent mCutin;
    protected BufferComponent mMetamorphoseCharacterBuffer;
    protected CombatComponent mMetamorphoseCharacterCombat;
    protected MetamorphoseAfterEffect mAfterBuff;

    public override ECategory Category => ECategory.Metamorphose;

    public override void Init(BufferComponent component)
    {
        mBasic = component.GetComponent<BasicCharacter>();
        mCutin = component.GetComponent<CutinComponent>();
        var other = mBasic?.MetamorphoseCharacterObj;
        mMetamorphoseCharacterBuffer = other?.GetComponent<BufferComponent>();
        mMetamorphoseCharacterCombat = other?.GetComponent<CombatComponent>();
        mAfterBuff = new MetamorphoseAfterEffect();
        // The after-effect shares this effect's option row; without one it gets only the duration,
        // so it still knows how long the transformed form lasts.
        if (mParam != null)
        {
            mAfterBuff.SetParam(mParam);
        }
        else
        {
            mAfterBuff.Duration = Duration;
        }
    }

    public override void Enter(BufferComponent component)
    {
        // Without a paired form that has both components, nothing is swapped and the base form
        // fights on.
        if (mMetamorphoseCharacterBuffer == null || mMetamorphoseCharacterCombat == null)
        {
            return;
        }
        var transformed = mMetamorphoseCharacterCombat.Basic;
        FormSwap.Hand(mBasic, transformed, mCutin);
        FormSwap.Show(mBasic, transformed);
        // The after-effect lives on the transformed form; its Exit hands the battle back and
        // cancels this effect on the base form.
        mMetamorphoseCharacterBuffer.Register(mAfterBuff, isForceAbility: true);
        if (mBasic.BehaviourComponent?.BehaviourTree != null && mBasic.BlackboardComponent != null)
        {
            mBasic.BehaviourComponent.Reset(mBasic.BlackboardComponent.BlackBoard);
        }
        // The new form's behaviour stays off during the arrival; the after-effect's EndArrival
        // turns it on again.
        if (transformed.BehaviourComponent != null)
        {
            transformed.BehaviourComponent.Enabled = false;
        }
        mMetamorphoseCharacterCombat.SetHealth(mMetamorphoseCharacterCombat.MaxHealth);
        // Mana is shared by both forms: it is copied here and copied back when the after-effect
        // exits, while health is not copied back.
        mMetamorphoseCharacterCombat.SetMana(component.GetComponent<CombatComponent>().Mana);
        // EndArrival clears this flag through the controller's current player, which FormSwap.Hand
        // has by now set to this form.
        if (transformed is Player player)
        {
            player.IsExecMetamorphoseAfterSequence = true;
        }
        FormSwap.Raise(mBasic, transformed);
    }
}
