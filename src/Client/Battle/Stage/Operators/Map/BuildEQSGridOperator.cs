/*
 * Runs a grid generator over each map's navigation mesh and stores the result in the stage state
 * under that mesh.
 */
using Corvel.AStarPathfinder;
using Corvel.EQS;

namespace Corvel.StageBuilder;

/// <summary>Pregenerates the environment-query grid of every map's navigation mesh.</summary>
public class BuildEQSGridOperator : TaskOperator
{
    public override TaskState Execute(Environment env)
    {
        foreach (var map in env.MapHandler.MapList)
        {
            // BuildNavigationMeshOperator fills this dictionary, keyed by the map, so it has to
            // run first; a map without an entry stops the build.
            if (!env.State.NavigationMesh.TryGetValue(map, out var mesh))
                throw new InvalidOperationException("navigation mesh not found for " + map.sceneObject.name);
            var generator = new GridGenerator
            {
                NavMesh = new FixedValueContext<NavigationMesh>(mesh),
                IsPregenerating = true,
            };
            env.State.EQS.PregeneratedMapGrid[mesh] = generator.Generate();
        }
        return TaskState.SUCCESS;
    }
}
