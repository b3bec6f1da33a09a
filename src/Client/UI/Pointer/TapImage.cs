using System;
using Engine;
using Engine.UI;

/// <summary>A touch target that draws nothing and reports where it was tapped, in screen units.</summary>
public class TapImage : Graphic, IPointerClickReceiver
{
    public Vector2 touchPosition { get; set; }

    public Action<Vector2> onClick;

    protected override void OnPopulateMesh(UIMeshBuilder builder) { }

    public void OnPointerClick(PointerEvent eventData)
    {
        touchPosition = eventData.position;
        onClick?.Invoke(touchPosition);
    }
}
