namespace Engine.UI;

/// <summary>A move between controls by arrow keys.</summary>
public sealed class AxisEventData : BaseEventData
{
    public AxisEventData(EventSystem? eventSystem)
        : base(eventSystem) { }

    public Vector2 moveVector { get; set; }

    public MoveDirection moveDir { get; set; }
}
