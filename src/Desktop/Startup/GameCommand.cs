using System.CommandLine;

namespace Desktop.Startup;

/// <summary>The program's command line: its options, their help, and the start of the game.</summary>
public static class GameCommand
{
    /// <summary>Where the content build puts its output, relative to the folder the game is started in.</summary>
    public const string DefaultContentFolder = "build/content";

    /// <summary>The master tables' sources, relative to the same folder.</summary>
    public const string DefaultTablesFolder = "content/tables";

    public static RootCommand Create(Func<GameOptions, int> run)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder for settings, downloads, the local server's players and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.Default(),
        };
        var content = new Option<string>("--content")
        {
            Description = "The built content: the game's views, pictures and tables.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultContentFolder,
        };
        var tables = new Option<string>("--tables")
        {
            Description = "The master tables the local server serves from.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultTablesFolder,
        };
        var ended = new Option<bool>("--service-ended")
        {
            Description = "Plays as after the end of the service: the title shows the service-end notice.",
        };
        var root = new RootCommand("Tolvarin Orbelline: lamplighters relighting the beacons along an old road.");
        root.Options.Add(data);
        root.Options.Add(content);
        root.Options.Add(tables);
        root.Options.Add(ended);
        root.SetAction(result =>
            run(
                new GameOptions(
                    Path.GetFullPath(result.GetRequiredValue(data)),
                    Path.GetFullPath(result.GetRequiredValue(content)),
                    Path.GetFullPath(result.GetRequiredValue(tables))
                )
                {
                    ServiceEnded = result.GetValue(ended),
                }
            )
        );
        return root;
    }
}
