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
        var player = Kernel.I.GetControllerState<BasicControllerState>().Player;
        view.UpdateDrawPersonalSkill(player);
        view.UpdateDrawTargetEnemyInfo(player);
        view.UpdateDrawTargetEnemyAttackId(player);
        view.UpdateDrawNoCalcRandomCoefDamage((int)BattleCalculator.LastDamageBeforeVariance);
    }
}
