namespace Corvel.AStarPathfinder;

/// <summary>One character's path on a navigation grid.</summary>
public class Path : PathBase<NavigationMesh, Node> { }
