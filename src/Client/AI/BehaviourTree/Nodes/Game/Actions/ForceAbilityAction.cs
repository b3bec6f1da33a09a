using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// The player's special art: spends the full gauge, plays the art's cut-in and, for a character with a finest
/// art, the finest-art attack, holding automatic mode, buff timers and the art lock meanwhile.
/// </summary>
public class ForceAbilityAction : ActionNode
{
    private ForceAbilityActionParameter mParam = new();
    private ForceAbilityComponent mForceAbilityComponent;
    private SequencerActionComponent mSequencerAction;
    private ActionSequencer m_sequencer;
    private CombatComponent mCombat;
    private CutinComponent mCutin;
    private BufferComponent mBuffer;
    private Player mPlayer;
    private bool mIsInitFinestArts;
    private SceneObject owner;

    // None until a controller has made its state: a controller with an action machine of its own hands on the state it
    // was given, which is none at the first scene. The battle and the viewers each make one.
    protected static BasicControllerState Battle => Kernel.I.GetControllerState<BasicControllerState>();

    public override void SetParam(object param) => mParam = (ForceAbilityActionParameter)param;

    public override void Init(BlackBoard board)
    {
        owner = board.GetSceneObject(GameNodes.OwnerKey);
        mForceAbilityComponent = owner.GetComponent<ForceAbilityComponent>();
        mSequencerAction = owner.GetComponent<SequencerActionComponent>();
        mCutin = owner.GetComponent<CutinComponent>();
        mBuffer = owner.GetComponent<BufferComponent>();
        mPlayer = owner.GetComponent<Player>();
        mCombat = board.GetComponent<CombatComponent>();
    }

    public override bool Check(BlackBoard board) =>
        mForceAbilityComponent != null && mForceAbilityComponent.Check(owner.GetComponent<BlackboardComponent>());

    public override void OnDecoratorFailed(BlackBoard board) => PlayRefusal();

    public override void Enter(BlackBoard board)
    {
        var battle = Battle;
        if (battle != null && SkillKeys.OutsideTutorial())
        {
            battle.EnableAutoMode = false;
        }
        // None until a controller has made its state, and the action viewer's battle context is given no HUD (only a
        // battle's interface load gives one): no battle view to play on.
        battle?.UI?.BattleUIView?.view?.CancelFAFailedSE();
        battle?.UI?.BattleUIView?.view?.PlayFASuccessSE();
        mForceAbilityComponent.Reserve();
        if (battle != null)
        {
            battle.battleStatistics.incrementForceAbilityCount(mForceAbilityComponent.GetReserveMasterCharacterId());
            battle.ForceAbilityUsed = true;
        }
        if (mBuffer != null)
        {
            mBuffer.IsStopUpdate = true;
        }
        SkillKeys.ClearReservedAttacks(board);
        if (mPlayer != null)
        {
            mPlayer.IsLockForceAbility = true;
        }
        mCombat.StopInvincibleTime();
        // None until a controller has made its state, and the action viewer's battle context is given no HUD (only a
        // battle's interface load gives one): no battle view to play on.
        battle?.UI?.BattleUIView?.view?.PlayFAButtonEffect();
        mPlayer?.AllParticleRendererEnabled(false);
        if (mCutin != null && mCutin.HasFinestArts)
        {
            mCutin.BeginFinestArtsCutin();
            mIsInitFinestArts = false;
        }
        else
        {
            // A character without a cut-in component plays no cut-in, and the next step ends the art.
            mCutin?.BeginFACutin();
        }
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        if (mCutin != null && (mCutin.ExecFinestArts || mCutin.ExecFACutin))
        {
            return NodeStatus.RUNNING;
        }
        mCombat.RestartInvincibleTime();
        if (mCutin == null || !mCutin.HasFinestArts)
        {
            return NodeStatus.SUCCESS;
        }
        if (!mIsInitFinestArts)
        {
            // None until a controller has made its state; before the scene's root handler is found there is no effect
            // manager either.
            Battle?.effectManager?.ClearTasks();
            var name = mForceAbilityComponent.GetFinestArtsAttackSequenceName();
            // A start that fails keeps the sequence of an earlier run: the exit stops whatever is held.
            var started = SkillKeys.StartChecked(mSequencerAction, name);
            if (started == null)
            {
                return NodeStatus.FAILURE;
            }
            m_sequencer = started;
            mCombat.RestartInvincibleTime();
            if (mPlayer != null)
            {
                mPlayer.IsUseFinestArts = true;
            }
            mIsInitFinestArts = true;
        }
        return SequenceSteps.Step(m_sequencer, deltaTime);
    }

    public override void Exit(BlackBoard board)
    {
        if (mCutin != null && mCutin.HasFinestArts)
        {
            // A forced exit (a tree reset or abort) can reach a node that has never entered: no sequence is held then.
            m_sequencer?.Exit();
        }
        var battle = Battle;
        if (battle != null && SkillKeys.OutsideTutorial())
        {
            battle.EnableAutoMode = true;
        }
        if (mBuffer != null)
        {
            mBuffer.IsStopUpdate = false;
        }
        mCombat.RestartInvincibleTime();
        if (mPlayer != null)
        {
            mPlayer.IsLockForceAbility = false;
            mPlayer.AllParticleRendererEnabled(true);
            mPlayer.IsUseFinestArts = false;
        }
        board.SetBool(SkillKeys.ForceExec, false);
        EventDispatcher.I.RaiseEvent(new BattleFaEndEvent { player = mPlayer });
    }

    /// <summary>Plays the refusal sound for a pending special-art request and drops it.</summary>
    protected static void PlayRefusal()
    {
        var battle = Battle;
        if (battle == null || !battle.FARequested)
        {
            return;
        }
        // None until a controller has made its state, and the action viewer's battle context is given no HUD (only a
        // battle's interface load gives one): no battle view to play on.
        battle.UI?.BattleUIView?.view?.PlayFAFailedSE();
        battle.FARequested = false;
    }
}

/// <summary>The player whose special art ended.</summary>
public partial struct BattleFaEndEvent
{
    public Player player;
}
