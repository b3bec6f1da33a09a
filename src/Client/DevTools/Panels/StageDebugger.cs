using Engine;

/// <summary>The stage panel of the in-battle hub: the skip to the stage's last map, past its enemies.</summary>
public class StageDebugger : Behaviour
{
    private static BasicControllerState Context => Kernel.I?.GetControllerState<BasicControllerState>();

    /// <summary>Kills the enemies of every map before the last and moves on map by map; the last map's stay alive.</summary>
    public void GoToBoss()
    {
        Log.Info("Go to boss");
        var state = Context;
        var maps = state?.MapHandler;
        if (maps == null)
            return;
        while (maps.HasNextMap)
        {
            foreach (var locator in maps.ActiveMap.EnemyList)
            foreach (var enemy in state.enemyManager.EnemyList)
            {
                if (enemy.GroupNum != locator.EnemyGroupId)
                    continue;
                enemy.sceneObject.SetActive(true);
                enemy.Combat?.DebugKill();
            }
            maps.ChangeToNextMap();
        }
    }
}
