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
