namespace Engine;

/// <summary>One material slot of a renderer, queued for a camera.</summary>
internal readonly record struct RenderItem(Renderer renderer, int slot, Material material, int queue, float distance)
{
    /// <summary>By queue; within a queue opaque near to far (less overdraw), transparent far to near (correct blending).</summary>
    public static int Compare(RenderItem a, RenderItem b)
    {
        if (a.queue != b.queue)
            return a.queue.CompareTo(b.queue);
        if (a.renderer.sortingOrder != b.renderer.sortingOrder)
            return a.renderer.sortingOrder.CompareTo(b.renderer.sortingOrder);
        return a.queue >= Shader.TransparentQueue ? b.distance.CompareTo(a.distance) : a.distance.CompareTo(b.distance);
    }
}
