using Affordance;
using Engine;

/// <summary>Wakes an enemy group and stages its appearance: a dust cloud for ordinary enemies, the boss entrance for a boss.</summary>
public class ActivateEnemyGroupOperator : Operator<ActivateEnemyGroupOperatorParameter>
{
    public const string DustCloudEffect = "ef_ge_dust_cloud2_params";
    public const string AppearSound = "appear_group";
    private const int BossFadeFrames = 10;

    public ActivateEnemyGroupOperator(ActivateEnemyGroupOperatorParameter parameter)
        : base(parameter) { }

    public override void Enter()
    {
        var state = GimmickContext.State;
        state.enemyManager.ActivateGroup(Parameter.GroupID);
        state.Encountered = true;
        var bosses = state.enemyManager.CreateActiveBossList(Parameter.GroupID);
        if (bosses.Count == 0)
        {
            AnnounceOrdinaryGroup(state);
            return;
        }
        if (Parameter.IsSameMap)
            ClearTheField(state);
        EventDispatcher.I?.RaiseEvent(new BattleBossAppearedEvent());
        EndWithoutStaging(state);
    }

    public override void Exit() => EventDispatcher.I?.RaiseEvent(new BattleChangeTargetNearEvent());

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
            effect.Play();
        }
        GimmickContext.PlayCommonSe(state, AppearSound);
        EventDispatcher.I?.RaiseEvent(new BattleEnemyAppearedEvent());
    }

    // A boss entering on the same map finds the field clear of shots and effects.
    private static void ClearTheField(BasicControllerState state)
    {
        foreach (var character in state.partyManager.CharacterList)
            character.DestroyAllParticle();
        foreach (var enemy in state.enemyManager.EnemyList)
            enemy.DestroyAllParticle();
    }

    private static void EndWithoutStaging(BasicControllerState state)
    {
        state.ScreenPostEffect?.FadeIn(BossFadeFrames);
        GimmickContext.SetTouch(state, true);
        state.assetLink.Disabled = false;
        Kernel.I.Time.BeginTimeLimit();
        EventDispatcher.I?.RaiseEvent(new BattleBossAppearedEndEvent());
        state.BossAppeared = true;
        if (state.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN) is VirtualBossCamera boss)
            boss.ForceResetCamera();
    }
}
