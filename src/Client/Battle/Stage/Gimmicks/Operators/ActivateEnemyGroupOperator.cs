using Affordance;
using Engine;

/// <summary>Wakes an enemy group and stages its appearance: a dust cloud for ordinary enemies, the boss entrance for a boss.</summary>
public class ActivateEnemyGroupOperator : Operator<ActivateEnemyGroupOperatorParameter>
{
    public const string DustCloudEffect = "ef_ge_dust_cloud2_params";
    public const string AppearSound = "appear_group";
    private const int BossFadeFrames = 10;

    // The last boss whose entrance this operator started; the trait runs while its entrance plays.
    private BossAppearComponent mBossAppear;

    // A boss group woken while the game clock stood still, whose entrance is still to begin.
    private bool mStagingPending;

    public ActivateEnemyGroupOperator(ActivateEnemyGroupOperatorParameter parameter)
        : base(parameter) { }

    public override void Enter()
    {
        var state = GimmickContext.State;
        state.enemyManager?.ActivateGroup(Parameter.GroupID);
        state.Encountered = true;
        mStagingPending = false;
        if (state.enemyManager.CreateActiveBossList(Parameter.GroupID).Count == 0)
        {
            AnnounceOrdinaryGroup(state);
            return;
        }
        // The entrance plays on game time. While the game clock stands still (a party member's cut-in or time stop,
        // which the entrance would halt in turn by stopping the party), it waits for the clock to run again.
        if (Kernel.I.Time.IsStopGame)
        {
            mStagingPending = true;
            return;
        }
        StageBosses(state);
    }

    private void StageBosses(BasicControllerState state)
    {
        var bosses = state.enemyManager.CreateActiveBossList(Parameter.GroupID);
        if (Parameter.IsSameMap)
            ClearTheField(state);
        if (state.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN) is VirtualBossCamera camera)
            camera.StoreDegrees();
        EventDispatcher.I.RaiseEvent(new BattleBossAppearedEvent());
        mBossAppear = null;
        if (GameConfig.Battle.bossEffectEnabled)
        {
            foreach (var boss in bosses)
            {
                boss.Combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, false, true);
                var appear = boss.GetComponent<BossAppearComponent>();
                if (!appear)
                    continue;
                appear.BeginAppear();
                if (appear.ExecAppear)
                    mBossAppear = appear;
            }
            // A boss without an entrance asset has no staging: the battle is handed back as if the option were off.
            if (mBossAppear)
                return;
        }
        EndWithoutStaging(state);
    }

    public override TraitState Execute(float deltaTime, IActor a, IActor b)
    {
        if (mStagingPending)
        {
            if (Kernel.I.Time.IsStopGame)
                return TraitState.RUNNING;
            mStagingPending = false;
            StageBosses(GimmickContext.State);
        }
        return mBossAppear && mBossAppear.ExecAppear ? TraitState.RUNNING : TraitState.SUCCESS;
    }

    public override void Exit() => EventDispatcher.I.RaiseEvent(new BattleChangeTargetNearEvent());

    private static void AnnounceOrdinaryGroup(BasicControllerState state)
    {
        foreach (var enemy in state.enemyManager.EnemyList)
        {
            if (enemy.IsBoss || !enemy.sceneObject.activeInHierarchy)
                continue;
            var effect = ParticleManager.Instantiate(out var wrapper, DustCloudEffect, enemy, null, false);
            if (effect == null)
                continue;
            wrapper.transform.position = enemy.transform.position;
            effect.Init();
            effect.Play();
        }
        GimmickContext.PlayCommonSe(state, AppearSound);
        EventDispatcher.I.RaiseEvent(new BattleEnemyAppearedEvent());
    }

    // A boss entering on the same map finds the field clear of shots and effects.
    private static void ClearTheField(BasicControllerState state)
    {
        foreach (var character in state.partyManager.CharacterList)
            ClearOf(character);
        foreach (var enemy in state.enemyManager.EnemyList)
            ClearOf(enemy);
        state.effectManager.SetForceEnd();
    }

    private static void ClearOf(BasicCharacter character)
    {
        character.DestroyAllShot();
        character.DestroyAllParticle();
        character.GetComponent<SequencerActionComponent>().PlayingSubSequenceForceStop();
    }

    private static void EndWithoutStaging(BasicControllerState state)
    {
        state.ScreenPostEffect?.FadeIn(BossFadeFrames);
        GimmickContext.SetTouch(state, true);
        state.assetLink.Disabled = false;
        Kernel.I.Time.BeginTimeLimit();
        state.UIContaintsIn();
        EventDispatcher.I.RaiseEvent(new BattleBossAppearedEndEvent());
        state.BossAppeared = true;
        if (state.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN) is VirtualBossCamera boss)
            boss.ForceResetCamera();
    }
}
