namespace Corvel.AStarPathfinder;

/// <summary>The path finder over navigation grids.</summary>
public class AStarPathfinder : AStarPathfinderBase<NavigationMesh, Node, Path> { }
