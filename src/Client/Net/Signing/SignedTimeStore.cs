using System.Globalization;
using Engine;

/// <summary>Keeps a time no earlier than any request signed so far, where it outlives the program.</summary>
public interface ISignedTimeStore
{
    /// <summary>The time stored, or null when none is.</summary>
    long? Load();

    /// <summary>Stores <paramref name="epochSeconds"/>, durably before returning.</summary>
    void Store(long epochSeconds);
}

/// <summary>The signed times' bound in the device's stored settings, written at once whenever it moves.</summary>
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
