using Engine;

namespace SmashEngine;

/// <summary>
/// Where the collision drawing goes: the collision view installs a receiver for batches of coloured lines; with none
/// installed, drawing costs nothing.
/// </summary>
public static class CollisionLines
{
    /// <summary>Receives one batch: its material, its colour and its lines as pairs of end points.</summary>
    public static Action<object, Color, IReadOnlyList<Vector3>> Receiver;

    private static readonly List<Vector3> Batch = new();
    private static object batchMaterial;
    private static Color batchColor = Color.white;
    private static bool open;

    public static void Begin(object material, Color color)
    {
        Batch.Clear();
        batchMaterial = material;
        batchColor = color;
        open = true;
    }

    /// <summary>Adds a line to the open batch, or sends it on its own when no batch is open.</summary>
    public static void Line(Vector3 from, Vector3 to, Color color)
    {
        if (open)
        {
            Batch.Add(from);
            Batch.Add(to);
            return;
        }
        Receiver?.Invoke(null, color, new[] { from, to });
    }

    public static void End()
    {
        open = false;
        Receiver?.Invoke(batchMaterial, batchColor, Batch.ToArray());
        Batch.Clear();
    }
}
