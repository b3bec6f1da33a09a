namespace Nemor;

/// <summary>The screens that the footer, the main menu and the home's buttons lead to.</summary>
public enum LauncherScreen
{
    Home,
    Quest,
    Party,
    Training,
    Lottery,
    Garage,
    Friend,
    GiftBox,
    Mission,
    Market,
    GemShop,
}

/// <summary>
/// Which of those screens this build has. A button that leads to one of them moves to it; a button that leads to one
/// that is not built yet says so and leaves the player where they were. When a screen lands, adding it to the list
/// below is all it takes to wire its footer button and its menu entry.
/// </summary>
public static class BuiltScreens
{
    private static readonly System.Collections.Generic.HashSet<LauncherScreen> built =
    [
        LauncherScreen.Home,
        LauncherScreen.Party,
        LauncherScreen.Quest,
        LauncherScreen.Garage,
        LauncherScreen.GemShop,
        LauncherScreen.Mission,
        LauncherScreen.GiftBox,
        LauncherScreen.Market,
        LauncherScreen.Lottery,
        LauncherScreen.Friend,
    ];

    public static bool Has(LauncherScreen screen) => built.Contains(screen);
}
