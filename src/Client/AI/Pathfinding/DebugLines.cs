using Engine;

namespace Corvel.AStarPathfinder;

/// <summary>Debug lines of paths and grids; a debug overlay listens and draws them.</summary>
public static class DebugLines
{
    /// <summary>(from, to, colour, seconds to hold; 0 for one frame).</summary>
    public static event Action<Vector3, Vector3, Color, float> LineDrawn;

    public static void Draw(Vector3 from, Vector3 to, Color color, float seconds) =>
        LineDrawn?.Invoke(from, to, color, seconds);
}
