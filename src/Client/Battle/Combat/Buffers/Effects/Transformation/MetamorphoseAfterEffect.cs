using Corvel.ActionSequencer;

/// <summary>
/// The transformed form's side of a transformation: it plays the arrival sequence, and when it ends (its time out,
/// or cancelled) the base form comes back in its place with its mana, briefly invincible.
/// </summary>
public class MetamorphoseAfterEffect : ValueEffect, IEffectPeriodicalHandler
{
    public const string ArrivalSequence = "Metamorphose_After";
    private const float ReturnInvincibleSeconds = 0.5f;

    private bool mIsEndSequencer;
    protected BasicCharacter mBasic;
    protected SequencerActionComponent mSequencerAction;
    private ActionSequencer mSequencer;
    protected BufferComponent mBeforeCharacterBuffer;
    protected CombatComponent mBeforeCharacterCombat;

    public override ECategory Category => ECategory.MetamorphoseAfter;

    public override void Init(BufferComponent component)
    {
        mBasic = component.GetComponent<BasicCharacter>();
        mSequencerAction = component.GetComponent<SequencerActionComponent>();
        var before = mBasic?.MetamorphoseCharacterObj;
        mBeforeCharacterBuffer = before?.GetComponent<BufferComponent>();
        mBeforeCharacterCombat = before?.GetComponent<CombatComponent>();
    }

    public override void Enter(BufferComponent component)
    {
        mIsEndSequencer = false;
        mSequencer = null;
        var list = mSequencerAction?.SequencerList;
        if (list == null || !list.TryGetValue(ArrivalSequence, out mSequencer))
        {
            // Without an arrival to play, the arrival ends at the first update, as one that is over at once does:
            // ending it here would free the player before the transformation marks it as arriving.
            return;
        }
        mSequencer.Init();
        mSequencer.Reset();
        mSequencer.Enter();
        mSequencer.UpdateTime();
        mSequencer.Execute(mBasic.GetDeltaTime());
    }

    public void Execute()
    {
        if (mIsEndSequencer)
        {
            return;
        }
        if (mSequencer == null)
        {
            EndArrival();
            return;
        }
        mSequencer.UpdateTime();
        if (mSequencer.Execute(mBasic.GetDeltaTime()) == SequencerStatus.RUNNING)
        {
            return;
        }
        mSequencer.Exit();
        EndArrival();
    }

    public override void Exit(BufferComponent component)
    {
        if (mBeforeCharacterCombat == null)
        {
            return;
        }
        var before = mBeforeCharacterCombat.Basic;
        FormSwap.Hand(mBasic, before);
        if (mBasic is Player)
        {
            FormSwap.HandNaviCursor(mBasic, before);
            mBasic.GetComponent<ForceAbilityComponent>()?.Clear();
        }
        FormSwap.Show(mBasic, before);
        mBeforeCharacterBuffer?.Cancel<MetamorphoseEffect>();
        mBeforeCharacterCombat.SetMana(component.GetComponent<CombatComponent>().Mana);
        mBeforeCharacterCombat.InvincibleTime = ReturnInvincibleSeconds;
        FormSwap.Raise(mBasic, before);
    }

    private void EndArrival()
    {
        mIsEndSequencer = true;
        var controlled = Kernel.I?.GetControllerState<BasicControllerState>()?.Player;
        var baseForm = controlled != null ? controlled.MetamorphoseCharacterObj?.GetComponent<BasicCharacter>() : null;
        if (baseForm != null)
        {
            FormSwap.HandNaviCursor(baseForm, controlled);
        }
        if (mBasic.BehaviourComponent != null)
        {
            mBasic.BehaviourComponent.Enabled = true;
        }
        if (controlled != null)
        {
            controlled.IsExecMetamorphoseAfterSequence = false;
        }
    }
}
