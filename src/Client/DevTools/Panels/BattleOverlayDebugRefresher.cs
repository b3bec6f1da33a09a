using Engine;

/// <summary>
/// Refreshes the battle's debug overlay once a frame while it shows: the player's skills and buffs, its target and
/// the target's last attack, and the last hit's damage before its variance.
/// </summary>
public class BattleOverlayDebugRefresher : Behaviour
{
    protected override void Update()
    {
        var view = GetComponent<BattleOverlayDebugUIView>();
        // The view samples open this overlay with no battle around it: there is no player to read and nothing to
        // refresh.
        var player = Kernel.I?.GetControllerState<BasicControllerState>()?.Player;
        if (!view || !player)
            return;
        view.UpdateDrawPersonalSkill(player);
        view.UpdateDrawTargetEnemyInfo(player);
        view.UpdateDrawTargetEnemyAttackId(player);
        view.UpdateDrawNoCalcRandomCoefDamage((int)BattleCalculator.LastDamageBeforeVariance);
    }
}
