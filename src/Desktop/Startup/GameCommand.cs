/*
 * Builds the command line that turns the user's arguments into one GameOptions and hands it to the
 * run callback given to Create. Parsing comes first: ServerAddress converts the --server text,
 * then the validators check the scene name and refuse options that clash. The callback runs only
 * when none of these added an error; otherwise the library prints the errors and the game does not
 * start.
 */
using System.CommandLine;

namespace Desktop.Startup;

/// <summary>The program's command line: its options, their help, and the start of the game.</summary>
public static class GameCommand
{
    /// <summary>Where the content build puts its output, relative to the folder the game is started in.</summary>
    public const string DefaultContentFolder = "build/content";

    /// <summary>The master tables' sources, relative to the same folder.</summary>
    public const string DefaultTablesFolder = "content/tables";

    /// <summary>
    /// The int that run returns becomes the exit code of the invoked command, so run decides what
    /// the shell sees for a start that got past parsing.
    /// </summary>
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
        var server = new Option<Uri?>("--server")
        {
            Description =
                "Plays against the server at this http(s) address instead of starting one; its keys must be in the settings.",
            HelpName = "URL",
            CustomParser = argument => ServerAddress(argument),
        };
        var developerScene = new Option<string?>("--developer-scene")
        {
            Description =
                "Starts in a developer scene instead of the title: " + string.Join(", ", DeveloperScenes.Names) + ".",
            HelpName = "NAME",
        };
        // Checked while parsing, so a mistyped name is answered with the list of scenes before a
        // window opens. Without the option the name is null and passes, which means the normal
        // start.
        developerScene.Validators.Add(result =>
        {
            var name = result.GetValueOrDefault<string?>();
            if (name is not null && !DeveloperScenes.Exists(name))
                result.AddError(
                    $"There is no developer scene \"{name}\"; there are {string.Join(", ", DeveloperScenes.Names)}."
                );
        });
        var developer = new Option<bool>("--developer")
        {
            Description =
                "Starts in the developer menu, with the developer area at home and the local server's developer routes.",
        };
        var root = new RootCommand("Tolvarin Orbelline: lamplighters relighting the beacons along an old road.");
        root.Options.Add(data);
        root.Options.Add(content);
        root.Options.Add(tables);
        root.Options.Add(ended);
        root.Options.Add(server);
        root.Options.Add(developerScene);
        root.Options.Add(developer);
        // Asks whether --server was given at all, not for its value: the option has no default, so
        // its result is null only when it is absent from the command line.
        root.Validators.Add(result =>
        {
            if (result.GetResult(server) is not null && result.GetValue(ended))
                result.AddError("--service-ended plays the local server's ended service; it cannot go with --server.");
        });
        // Relative folders become absolute here, against the folder the game was started in: from
        // /games, the default build/content becomes /games/build/content.
        root.SetAction(result =>
            run(
                new GameOptions(
                    Path.GetFullPath(result.GetRequiredValue(data)),
                    Path.GetFullPath(result.GetRequiredValue(content)),
                    Path.GetFullPath(result.GetRequiredValue(tables))
                )
                {
                    ServiceEnded = result.GetValue(ended),
                    Server = result.GetValue(server),
                    DeveloperScene = result.GetValue(developerScene),
                    Developer = result.GetValue(developer),
                }
            )
        );
        return root;
    }

    // Only an absolute http or https address; a server's paths are resolved below it, so it ends with a slash.
    private static Uri? ServerAddress(System.CommandLine.Parsing.ArgumentResult argument)
    {
        var text = argument.Tokens.Count == 1 ? argument.Tokens[0].Value : "";
        // Being absolute is not enough: localhost:8080 parses as an absolute address whose scheme
        // is localhost, so the scheme is checked too.
        if (
            !Uri.TryCreate(text, UriKind.Absolute, out var address)
            || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
        )
        {
            argument.AddError($"--server needs an http or https address, not \"{text}\".");
            return null;
        }
        return address.AbsolutePath.EndsWith('/') ? address : new Uri(address + "/");
    }
}
