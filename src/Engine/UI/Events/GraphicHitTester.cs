namespace Engine.UI;

/// <summary>
/// Lets pointers hit the graphics of the canvas it sits on. A root canvas without a running one takes no pointers;
/// its graphics are still drawn.
/// </summary>
public sealed class GraphicHitTester : Behaviour
{
    /// <summary>The hits on this raycaster's canvas alone, topmost first.</summary>
    public void Raycast(PointerEvent eventData, List<HitResult> results)
    {
        results.Clear();
        if (GetComponent<Canvas>() is { } canvas)
            UIRaycaster.RaycastCanvas(canvas.rootCanvas, eventData.position, results);
    }
}
