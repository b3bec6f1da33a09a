namespace Desktop.Startup;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions(string DataFolder, string ContentFolder, string TablesFolder)
{
    /// <summary>The local server says that the service has ended, and the title shows the service-end notice.</summary>
    public bool ServiceEnded { get; init; }

    /// <summary>Starts in the developer menu and lets the local server serve its developer routes.</summary>
    public bool Developer { get; init; }

    /// <summary>Another server to play against; the program then starts no server of its own.</summary>
    public Uri? Server { get; init; }

    /// <summary>A developer scene to start in instead of the title; the local server then serves the developer routes.</summary>
    public string? DeveloperScene { get; init; }

    /// <summary>A refused start is shown in a window of its own as well, where there is a display; tests turn it off.</summary>
    public bool RefusalWindow { get; init; } = true;
}
