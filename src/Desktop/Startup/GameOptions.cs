namespace Desktop.Startup;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions(string DataFolder, string ContentFolder, string TablesFolder);
