namespace Corvel.StageBuilder;

/// <summary>Gives the active map's navigation mesh to every party character, active or not, and every enemy.</summary>
public class SetupPathfinderOperator : TaskOperator
{
    public override void Enter(Environment env)
    {
        var state = env.State;
        var mesh = state.ActiveNavigationMesh;
        if (mesh == null)
            return;
        foreach (var character in state.partyManager.CharacterList)
            character.Locomotor.SetupPathfinder(mesh);
        foreach (var enemy in state.enemyManager.EnemyList)
            enemy.Locomotor.SetupPathfinder(mesh);
    }
}
