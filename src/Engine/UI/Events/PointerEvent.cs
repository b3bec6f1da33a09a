namespace Engine.UI;

/// <summary>
/// One pointer (a finger or the mouse) as the event system follows it from press to release. Screen positions
/// are in surface pixels, y up.
/// </summary>
public sealed class PointerEvent : UIEventData
{
    public PointerEvent(UIInput? eventSystem)
        : base(eventSystem) { }

    public int pointerId { get; set; }

    public PointerButton button { get; set; }

    public Vector2 position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; set; }

    public Vector2 pressPosition { get; set; }

    /// <summary>Wheel movement this frame; positive y scrolls up.</summary>
    public Vector2 scrollDelta { get; set; }

    public float clickTime { get; set; }

    public int clickCount { get; set; }

    /// <summary>Still a click: no drag began since the press.</summary>
    public bool eligibleForClick { get; set; }

    public bool dragging { get; set; }

    /// <summary>Drags begin only past the event system's threshold; handlers may clear this to begin at once.</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>The object the pointer is over (the handler of enter events).</summary>
    public SceneObject? pointerEnter { get; set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? pointerPress { get; set; }

    /// <summary>The object that was hit at the press, whether or not it handles presses.</summary>
    public SceneObject? rawPointerPress { get; set; }

    /// <summary>The object that receives drag events.</summary>
    public SceneObject? pointerDrag { get; set; }

    public HitResult pointerCurrentRaycast;

    public HitResult pointerPressRaycast;

    /// <summary>The objects the pointer is inside, innermost first.</summary>
    public readonly List<SceneObject> hovered = new();

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;
}
