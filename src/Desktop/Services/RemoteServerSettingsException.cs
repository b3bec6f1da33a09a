namespace Desktop.Services;

/// <summary>The settings lack the keys, or hold unreadable ones, that playing against another server needs.</summary>
public sealed class RemoteServerSettingsException(IReadOnlyList<string> settings)
    : Exception(
        $"To play against another server, put its keys in the data folder's data/settings.json first: {string.Join(", ", settings)}."
    )
{
    public IReadOnlyList<string> Settings { get; } = settings;
}
