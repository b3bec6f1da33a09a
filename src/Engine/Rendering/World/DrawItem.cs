namespace Engine;

/// <summary>One material slot of a drawable, queued for a camera.</summary>
internal readonly record struct DrawItem(Drawable drawable, int slot, Material material, int queue, float distance)
{
    /// <summary>By queue; within a queue opaque near to far (less overdraw), transparent far to near (correct blending).</summary>
    public static int Compare(DrawItem a, DrawItem b)
    {
        if (a.queue != b.queue)
            return a.queue.CompareTo(b.queue);
        if (a.drawable.drawOrder != b.drawable.drawOrder)
            return a.drawable.drawOrder.CompareTo(b.drawable.drawOrder);
        return a.queue >= Shader.TransparentQueue ? b.distance.CompareTo(a.distance) : a.distance.CompareTo(b.distance);
    }
}
