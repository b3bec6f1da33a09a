using System.Globalization;
using Engine;

/// <summary>Keeps the last signed time of a request where it outlives the program.</summary>
public interface ISignedTimeStore
{
    /// <summary>The last signed time stored, or null when none is.</summary>
    long? Load();

    /// <summary>Stores <paramref name="epochSeconds"/> as the last signed time, durably before returning.</summary>
    void Store(long epochSeconds);
}

/// <summary>The last signed time in the device's stored settings, written at once with every request signed.</summary>
public sealed class SettingsSignedTimeStore : ISignedTimeStore
{
    public const string Key = "LastSignedEpochTime";

    public long? Load() =>
        long.TryParse(Settings.GetString(Key), NumberStyles.None, CultureInfo.InvariantCulture, out var stored)
            ? stored
            : null;

    public void Store(long epochSeconds)
    {
        Settings.SetString(Key, epochSeconds.ToString(CultureInfo.InvariantCulture));
        Settings.Save();
    }
}

/// <summary>
/// The last signed time in a small file of its own: a settings file found damaged starts empty, and the time with it,
/// while a restart within the run's lead over the clock would then sign times the server has already answered.
/// </summary>
public sealed class FileSignedTimeStore(string path) : ISignedTimeStore
{
    public const string FileName = "SignedTime.bytes";

    public long? Load()
    {
        try
        {
            // A file cut short or overwritten reads as no time or an earlier one: the other store still holds it.
            return long.TryParse(
                File.ReadAllText(path).Trim(),
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var stored
            )
                ? stored
                : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Store(long epochSeconds) =>
        SafeFile.WriteAllText(path, epochSeconds.ToString(CultureInfo.InvariantCulture));
}

/// <summary>Keeps the last signed time in every one of its stores and reads back the latest that any of them holds,
/// so a damaged one loses nothing while another reads.</summary>
public sealed class LatestSignedTimeStore(params ISignedTimeStore[] stores) : ISignedTimeStore
{
    public long? Load()
    {
        long? latest = null;
        foreach (var store in stores)
            if (store.Load() is { } stored && (latest is not { } known || stored > known))
                latest = stored;
        return latest;
    }

    public void Store(long epochSeconds)
    {
        foreach (var store in stores)
            store.Store(epochSeconds);
    }
}
