using System.Text.Json;
using Engine;
using Nemor;

/// <summary>
/// The games services of a desktop build. Nothing is sent anywhere: the local player signs in at once, the
/// achievements are the game's own table, and unlocks are kept in the stored settings and written to the log.
/// </summary>
public static class LaurelvanePlatform
{
    private const string UnlockedSetting = "laurelvane.unlocked";

    /// <summary>The achievement ids the services know; null means those of the game's achievement table.</summary>
    public static List<string> catalogue;

    public static bool initialized { get; private set; }

    public static bool activated { get; private set; }

    public static bool debugLogEnabled { get; set; } = true;

    public static bool authenticated { get; private set; }

    public static void Initialize(LaurelvaneClientConfiguration configuration) => initialized = configuration != null;

    public static void Activate() => activated = initialized;

    /// <summary>Signs the local player in; the services must be initialised and activated first.</summary>
    public static void Authenticate(Action<bool> callback)
    {
        authenticated = activated;
        callback?.Invoke(authenticated);
    }

    public static void SignOut() => authenticated = false;

    /// <summary>The player's achievements; null when the player is not signed in.</summary>
    public static void LoadAchievements(Action<LaurelvaneAchievement[]> callback)
    {
        if (!authenticated)
        {
            callback(null);
            return;
        }
        var unlocked = Unlocked();
        var ids = catalogue ?? TableIds();
        callback([.. ids.Distinct().Select(id => new LaurelvaneAchievement(id, unlocked.Contains(id)))]);
    }

    public static void UnlockAchievement(string id, Action<bool> callback)
    {
        var known = (catalogue ?? TableIds()).Contains(id);
        if (!authenticated || !known)
        {
            callback?.Invoke(false);
            return;
        }
        var unlocked = Unlocked();
        if (unlocked.Add(id))
            Settings.SetString(UnlockedSetting, JsonSerializer.Serialize(unlocked));
        Log.Info("achievement unlocked: " + id);
        callback?.Invoke(true);
    }

    /// <summary>Forgets the sign-in and the set-up, as a new process would; stored unlocks stay.</summary>
    public static void Reset()
    {
        initialized = activated = authenticated = false;
        catalogue = null;
    }

    private static HashSet<string> Unlocked()
    {
        var text = Settings.GetString(UnlockedSetting);
        // A stored text of "null" holds no set; it reads as nothing unlocked.
        return text.Length == 0 ? [] : JsonSerializer.Deserialize<HashSet<string>>(text) ?? [];
    }

    private static List<string> TableIds()
    {
        var table = LaurelvaneManager.AchievementTable();
        var ids = new List<string>();
        // With the achievement table not loaded the services know no achievements.
        for (var i = 0; i < (table?.DataLength ?? 0); i++)
            // A row that leaves its id out gives an empty one.
            ids.Add(table.GetData(i)?.AchievementId ?? "");
        return ids;
    }
}
