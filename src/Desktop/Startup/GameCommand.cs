using System.CommandLine;

namespace Desktop.Startup;

/// <summary>The program's command line: its options, their help, and the start of the game.</summary>
public static class GameCommand
{
    public static RootCommand Create(Func<GameOptions, int> run)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder for settings, downloads, the local server's players and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.Default(),
        };
        var root = new RootCommand("Tolvarin Orbelline: lamplighters relighting the beacons along an old road.");
        root.Options.Add(data);
        root.SetAction(result => run(new GameOptions(Path.GetFullPath(result.GetRequiredValue(data)))));
        return root;
    }
}
