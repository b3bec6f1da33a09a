// The arrow that shows the controlled player the way on, switched on by the stage once an area is cleared.
public partial class Player
{
    private NaviCursorComponent mNaviCursor;

    /// <summary>The player's navigation cursor component, or none.</summary>
    public NaviCursorComponent NaviCursor => mNaviCursor ??= GetComponent<NaviCursorComponent>();
}
