namespace Corvel.StageBuilder;

/// <summary>Starts the arrows that point at enemies out of view, when the scene and the common assets have them.</summary>
public class SetupEnemyDirectionManagerOperator : TaskOperator
{
    public override void Enter(Environment env)
    {
        var manager = env.State.RootHandler?.EnemyDirectionManager;
        if (manager != null && env.EnemyDirection != null)
            manager.Init(env.State, env.EnemyDirection);
    }
}
