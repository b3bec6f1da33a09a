namespace Nemor;

/// <summary>
/// Whether the program was started for a developer (<c>--developer</c>): the start opens the developer menu instead of
/// the title, and the home shows the entry to its developer area. Off, the game has no way into the developer tools.
/// It is set once, before the first scene, and never changes during the run.
/// </summary>
public static class DeveloperMode
{
    public static bool enabled { get; set; }
}
