namespace Engine.UI;

/// <summary>A move between controls by arrow keys.</summary>
public sealed class MoveEventData : UIEventData
{
    public MoveEventData(UIInput? eventSystem)
        : base(eventSystem) { }

    public Vector2 moveVector { get; set; }

    public NavigationDirection moveDir { get; set; }
}
