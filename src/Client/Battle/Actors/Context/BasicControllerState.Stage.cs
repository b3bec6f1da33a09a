using Corvel.AStarPathfinder;
using Engine;

// What the stage build hands to the battle: the scene's root handler, the map, its navigation and the stage's assets.
public partial class BasicControllerState
{
    // The context is made before the warm-up finds the scene's root handler; until then there is none to ask.
    public CameraRenderingPipeline CameraRenderingPipeline => RootHandler?.CameraRenderingPipeline;

    /// <summary>The navigation mesh of the map handler's active map.</summary>
    public NavigationMesh ActiveNavigationMesh =>
        NavigationMesh.TryGetValue(MapHandler.ActiveMap, out var mesh)
            ? mesh
            : throw new InvalidOperationException(
                "navigation mesh not found for " + MapHandler.ActiveMap.sceneObject.name
            );
}
