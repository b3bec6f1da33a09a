/*
 * Polls the enemy manager in Execute, returning RUNNING until the group is dead and any requested
 * staging is over, then SUCCESS. Exit switches off the owner if the parameter asks for it.
 */
using Affordance;

/// <summary>Waits until an enemy group is wiped out, optionally announcing it and waiting for the death staging.</summary>
public class WatchEnemyGroupOperator : Operator<WatchEnemyGroupOperatorParameter>
{
    /// <summary>
    /// Execute runs again while staging is awaited, so this keeps the event to one raise per
    /// instance.
    /// </summary>
    private bool shownCleared;

    public WatchEnemyGroupOperator(WatchEnemyGroupOperatorParameter parameter)
        : base(parameter) { }

    public override TraitState Execute(float deltaTime, IActor a, IActor b)
    {
        var state = GimmickContext.State;
        if (!state.enemyManager.IsGroupAllKilled(Parameter.GroupId))
            return TraitState.RUNNING;
        if (Parameter.ShowCleared && !shownCleared)
        {
            EventDispatcher.I.RaiseEvent(new BattleGroupKilledEvent());
            shownCleared = true;
        }
        if (Parameter.WaitAnimation && IsStagingRunning(state))
            return TraitState.RUNNING;
        return TraitState.SUCCESS;
    }

    public override void Exit()
    {
        if (Parameter.DeactivateSelf && Parameter.Owner != null)
            DeactivateSceneObjectOperator.Deactivate(Parameter.Owner);
    }

    private static bool IsStagingRunning(BasicControllerState state)
    {
        var last = state.enemyManager.LastKilledEnemy;
        if (last != null && last.sceneObject.activeSelf)
            return true;
        var player = state.Player;
        if (player != null && (player.IsUseVek || player.IsUseFinestArts || player.IsCutinWorking()))
            return true;
        // A failed stage counts as staging: with WaitAnimation set, the operator stays RUNNING
        // instead of succeeding.
        return state.stageClearManager.isStageFaild();
    }
}
