namespace Engine;

/// <summary>
/// One material slot of a drawable, queued for a camera, with the squared distances from the eye to its bounds'
/// centre and to their nearest point (0 when the eye is inside them).
/// </summary>
internal readonly record struct DrawItem(
    Drawable drawable,
    int slot,
    Material material,
    int queue,
    float distance,
    float nearest
)
{
    /// <summary>
    /// By queue; within a queue opaque near to far (less overdraw), transparent far to near (correct blending). Opaque
    /// draws go by the nearest point of their bounds, then by centre: a wide mesh that reaches the eye (a map's
    /// walls and trees round the camera) draws before the ground it hides, whatever lies at its middle.
    /// </summary>
    public static int Compare(DrawItem a, DrawItem b)
    {
        if (a.queue != b.queue)
            return a.queue.CompareTo(b.queue);
        if (a.drawable.drawOrder != b.drawable.drawOrder)
            return a.drawable.drawOrder.CompareTo(b.drawable.drawOrder);
        if (a.queue >= Shader.TransparentQueue)
            return b.distance.CompareTo(a.distance);
        return a.nearest != b.nearest ? a.nearest.CompareTo(b.nearest) : a.distance.CompareTo(b.distance);
    }
}
