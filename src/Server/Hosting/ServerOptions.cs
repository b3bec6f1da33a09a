using Server.Players;

namespace Server.Hosting;

/// <summary>What the local server needs to start: where it keeps its data, its keys, its clock and its content.</summary>
public sealed record ServerOptions(string DataFolder, InstallationKeys Keys, TimeProvider Clock)
{
    /// <summary>The folder of the master tables in their text form; none means an empty catalogue.</summary>
    public string? TablesFolder { get; init; }

    /// <summary>The download repository the content build wrote; none means the server serves no content.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>The asset-bundle hash that the start route reports, 32 hexadecimal digits; with a content folder, the
    /// server reports the hash of the manifest in it instead.</summary>
    public string AssetBundleHash { get; init; } = new('0', 32);

    /// <summary>What a new player starts with; a local host may change it before anyone signs up.</summary>
    public StarterKit Kit { get; set; } = StarterKit.Default;

    /// <summary>The seed of the drop rolls; each roll also mixes in the player and the play count.</summary>
    public int DropSeed { get; init; } = 1;

    /// <summary>Whether the service is open; when it is not, the client's title shows that the service has ended.</summary>
    public bool ServiceOpen { get; init; } = true;

    /// <summary>Whether the developer routes are served (debug grants and quest release). Off, they answer as routes
    /// the server does not have, so no client of an ordinary server can grant itself anything.</summary>
    public bool DeveloperMode { get; init; }

    /// <summary>The tutorial steps a new player has already cleared; none by default. Runs that test the screens after
    /// the tutorial set them while the server runs.</summary>
    public TutorialClears NewPlayerTutorialClears { get; init; } = new();

    /// <summary>The level a new player's starter characters begin at; 1 by default. Runs that play the later quests
    /// set it while the server runs.</summary>
    public StarterLevel NewPlayerLevel { get; init; } = new();

    /// <summary>The maintenance window the maintenance address reports.</summary>
    public MaintenanceSchedule Maintenance { get; init; } = new();

    /// <summary>How many accounts the account route makes, in all and in a minute.</summary>
    public AccountLimits Accounts { get; init; } = new();

    /// <summary>The refusals planned for the next requests to some routes.</summary>
    public RefusalPlan Refusals { get; init; } = new();
}
