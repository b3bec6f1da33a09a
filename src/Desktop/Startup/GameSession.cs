using Engine.Desktop.Window;

namespace Desktop.Startup;

/// <summary>One run of the game in its window, from opening to the user closing it.</summary>
public static class GameSession
{
    public const string Title = "Tolvarin Orbelline";

    public static int Run(GameOptions options, GameLog log)
    {
        using var window = new DesktopWindow(new WindowOptions { Title = Title });
        log.Logger.Information("Window {Size}, surface viewport {Layout}", window.Size, window.Layout);
        return ExitCode.Ok;
    }
}
