using Corvel.AStarPathfinder;

namespace Corvel.StageBuilder;

/// <summary>Builds one navigation mesh per map: its floor walkable, its walls fixed and its gimmicks movable obstacles.</summary>
public class BuildNavigationMeshOperator : TaskOperator
{
    public override TaskState Execute(Environment env)
    {
        foreach (var map in env.MapHandler.MapList)
        {
            var mesh = new NavigationMesh
            {
                PathfindingFallbackLevel = env.BattleConfigParameter.PathfindingFallbackLevel,
            };
            mesh.AddMeshObject(map.TileLayer);
            mesh.RegisterStaticPushColliderObject(map.WallLayer);
            mesh.RegisterDynamicPushColliderObject(map.GimmickLayer);
            mesh.Build();
            env.State.NavigationMesh[map] = mesh;
        }
        return TaskState.SUCCESS;
    }
}
