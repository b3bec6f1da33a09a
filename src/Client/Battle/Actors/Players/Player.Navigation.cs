// The arrow that shows the controlled player the way on, switched on by the stage once an area is cleared.
public partial class Player
{
    /// <summary>The player's navigation cursor component, or none.</summary>
    public NaviCursorComponent NaviCursor => GetComponent<NaviCursorComponent>();

    /// <summary>The player's goal planner for auto play, or none.</summary>
    public Corvel.GOAP.GOAPComponent GOAP => GetComponent<Corvel.GOAP.GOAPComponent>();
}
