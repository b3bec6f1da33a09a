using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Corvel.Effect;
using Engine;
using Nemor;

/// <summary>
/// The player's weapon skill: locks the requested skill, plays its weapon cut-in, then its sequence, holding the
/// battle's automatic mode, pause and buff timers off meanwhile.
/// </summary>
public class SkillAction : ActionNode
{
    private const string ExitedLog = "skill action has been exited";
    private const int FadeInFrames = 30;

    private SkillActionParameter mParam = new();
    protected SkillComponent mSkillComponent;
    private SequencerActionComponent mSequencerAction;
    private ActionSequencer m_sequencer;
    private SoundBankComponent m_sb;
    private CombatComponent mCombat;
    private CutinComponent mCutin;
    private Player mPlayer;
    private BufferComponent mBuffer;
    private bool mIsInit;
    private SceneObject owner;

    // None until a controller has made its state: a controller with an action machine of its own hands on the state it
    // was given, which is none at the first scene. The battle and the viewers each make one.
    private static BasicControllerState Battle => Kernel.I.GetControllerState<BasicControllerState>();

    public override void SetParam(object param) => mParam = (SkillActionParameter)param;

    public override void Init(BlackBoard board)
    {
        owner = board.GetSceneObject(GameNodes.OwnerKey);
        mSkillComponent = board.GetComponent<SkillComponent>();
        mCombat = board.GetComponent<CombatComponent>();
        mSequencerAction = owner.GetComponent<SequencerActionComponent>();
        m_sb = owner.GetComponent<SoundBankComponent>();
        mCutin = owner.GetComponent<CutinComponent>();
        mPlayer = owner.GetComponent<Player>();
        mBuffer = owner.GetComponent<BufferComponent>();
    }

    public override bool Check(BlackBoard board)
    {
        var id = board.GetInt(SkillKeys.ExecId);
        if (mSkillComponent == null || !mSkillComponent.CheckSkillAvailable(id))
        {
            return false;
        }
        mSkillComponent.LockReserveSkillId = true;
        mSkillComponent.ReserveSkillId = id;
        return true;
    }

    public override void OnDecoratorFailed(BlackBoard board)
    {
        PlayRefusal();
        if (mSkillComponent != null)
        {
            mSkillComponent.LockReserveSkillId = false;
        }
    }

    public override void Enter(BlackBoard board)
    {
        SkillKeys.ClearReservedAttacks(board);
        if (ComboKeys.LockTarget())
        {
            mCombat.HoldTarget(false);
        }
        var battle = Battle;
        // None until a controller has made its state, and the action viewer's battle context is given no HUD (only a
        // battle's interface load gives one): no battle view to play on.
        battle?.UI?.BattleUIView?.view?.CancelVekFailedSE();
        battle?.UI?.BattleUIView?.view?.PlayVekSuccessSE();
        battle?.UI?.BattleUIView?.view?.PlayLongPressedVekEffect();
        if (battle != null && SkillKeys.OutsideTutorial())
        {
            battle.EnableAutoMode = false;
            // None until a controller has made its state, and the action viewer's battle context is given no HUD (only
            // a battle's interface load gives one): no battle view to play on.
            battle.UI?.BattleUIView?.view?.SetPauseButtonEnabled(false);
            battle.UI?.BattleUIView?.view?.SetAutoButtonEnabled(false);
        }
        SkillKeys.LookAtTarget(mCombat, owner);
        if (mPlayer != null)
        {
            mPlayer.IsLockForceAbility = true;
        }
        mCombat.StopInvincibleTime();
        mCombat.MaxDefeatCountPerSkill = 0;
        mSkillComponent.ReserveSkill();
        if (mBuffer != null)
        {
            mBuffer.IsStopUpdate = true;
        }
        BeginCutin();
        mSkillComponent.IncrementStatForReserveSkill();
        mIsInit = false;
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        if (mCutin != null && (mCutin.ExecVEKRarityLowCutin || mCutin.ExecVEKRarityHighCutin))
        {
            return NodeStatus.RUNNING;
        }
        if (!mIsInit)
        {
            // None until a controller has made its state; before the scene's root handler is found there is no effect
            // manager either.
            Battle?.effectManager?.ClearTasks();
            // A start that fails keeps the sequence of an earlier run: the exit stops whatever is held.
            var started = SkillKeys.StartChecked(mSequencerAction, mSkillComponent.GetReserveSkillSequencerName());
            if (started == null)
            {
                return NodeStatus.FAILURE;
            }
            m_sequencer = started;
            if (mPlayer != null)
            {
                mPlayer.IsUseVek = true;
            }
            mCombat.RestartInvincibleTime();
            mIsInit = true;
        }
        return SequenceSteps.Step(m_sequencer, deltaTime);
    }

    public override void Exit(BlackBoard board)
    {
        Log.Info(ExitedLog);
        // A forced exit (a tree reset or abort) can reach a node that has never entered: no sequence is held then.
        m_sequencer?.Exit();
        var battle = Battle;
        if (battle != null && SkillKeys.OutsideTutorial())
        {
            battle.EnableAutoMode = true;
            // None until a controller has made its state, and the action viewer's battle context is given no HUD (only
            // a battle's interface load gives one): no battle view to play on.
            battle.UI?.BattleUIView?.view?.SetPauseButtonEnabled(true);
            battle.UI?.BattleUIView?.view?.SetAutoButtonEnabled(true);
        }
        FadeAmbientBack(battle);
        if (battle != null && mCombat.MaxDefeatCountPerSkill > battle.battleStatistics.MaxDefeatCountPerSkill)
        {
            battle.battleStatistics.MaxDefeatCountPerSkill = mCombat.MaxDefeatCountPerSkill;
        }
        if (mPlayer != null)
        {
            mPlayer.IsLockForceAbility = false;
            mPlayer.IsUseVek = false;
            mPlayer.IsUsingHighRarityVek = false;
        }
        mSkillComponent.LockReserveSkillId = false;
        if (mBuffer != null)
        {
            mBuffer.IsStopUpdate = false;
        }
        board.SetBool(SkillKeys.Exec, false);
        mSkillComponent.ReleaseReserveSkill();
        if (ComboKeys.LockTarget() && !mCombat.IsHoldTargetPlayerOperation())
        {
            mCombat.UnholdTarget();
        }
        EventDispatcher.I.RaiseEvent(new BattleSkillEndEvent { player = mPlayer });
    }

    /// <summary>Plays the refusal sound once for a pending request and drops the request.</summary>
    protected static void PlayRefusal()
    {
        var battle = Battle;
        if (battle == null || !battle.VekRequested)
        {
            return;
        }
        // None until a controller has made its state, and the action viewer's battle context is given no HUD (only a
        // battle's interface load gives one): no battle view to play on.
        battle.UI?.BattleUIView?.view?.PlayVekFailedSE();
        battle.VekRequested = false;
    }

    private void BeginCutin()
    {
        if (!GameConfig.Battle.vekEffectEnabled || mCutin == null)
        {
            return;
        }
        var skill = mSkillComponent.CurrentSkill;
        if (mSkillComponent.GetCutinType() == SkillCutInType.HIGH)
        {
            mCutin.BeginVekRarityHighCutin(skill.Id);
            if (mPlayer != null)
            {
                mPlayer.IsUsingHighRarityVek = true;
            }
            return;
        }
        mCutin.BeginVekRarityLowCutin(skill?.Id ?? 0);
    }

    private void FadeAmbientBack(BasicControllerState battle)
    {
        if (mPlayer == null || mPlayer.is_npc || battle == null)
        {
            return;
        }
        var current = battle.AmbientColorManager.GetColor();
        if (current == Color.white || battle.effectManager == null)
        {
            return;
        }
        var fade = Asset.Create<BGFadeParam>();
        fade.BGFadeColor = current;
        fade.BGFadeOutDuration = 0;
        fade.BGFadeInDuration = FadeInFrames;
        fade.BGFade = new Curve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        fade.Guard = true;
        battle.effectManager.SetAmbientColorFadein(fade, 0);
    }
}

/// <summary>The player whose weapon skill ended.</summary>
public partial struct BattleSkillEndEvent
{
    public Player player;
}
