/*
 * Creates the sign-in object once and turns the player's rank into achievement unlocks. Initialize
 * must run first, and the authenticator's Start then signs the player in. UpdateAchievement does
 * nothing until both have happened; after that it loads the player's achievements and checks the
 * rows of the game's table against them one by one.
 */
using System.Globalization;
using Engine;
using Nemor;

/// <summary>Signs the player in to the games services and unlocks the achievements the player's rank has earned.</summary>
public static class LaurelvaneManager
{
    private const string ObjectName = "LaurelvaneAuthenticator";

    public static bool initialized;

    public static SceneObject sceneObject;

    public static LaurelvaneAuthenticator instance;

    public static void Initialize()
    {
        // A second call must not create another authenticator, which would sign in again.
        if (initialized)
            return;
        sceneObject = new SceneObject(ObjectName);
        initialized = sceneObject;
        // Without this a scene change would destroy the authenticator while initialized stayed
        // true, and it would not be created again.
        EngineObject.KeepAcrossLoads(sceneObject);
        instance = sceneObject.AddComponent<LaurelvaneAuthenticator>();
        Log.Info("games services authenticator created");
    }

    /// <summary>Unlocks every achievement not yet completed whose rank the player has reached.</summary>
    public static void UpdateAchievement(int rank)
    {
        if (!initialized || !instance || !LaurelvaneAuthenticator.IsLogined())
            return;
        var table = AchievementTable();
        if (table == null)
        {
            Log.Info("achievement table is not loaded");
            return;
        }
        LaurelvanePlatform.LoadAchievements(achievements =>
        {
            // The platform answers null when the player is not signed in.
            if (achievements == null)
                return;
            for (var i = 0; i < table.DataLength; i++)
                UpdateAchievement(table.GetData(i), achievements, rank);
        });
    }

    internal static MasterAchievement AchievementTable() =>
        MasterAssetLoader<MasterAchievement>.GetInstanceFromCache(MasterAchievement.GetRootAsMasterAchievement).asset;

    private static void UpdateAchievement(MasterAchievementRow row, LaurelvaneAchievement[] achievements, int rank)
    {
        // A row whose id the services do not list is skipped silently.
        var achievement = achievements.FirstOrDefault(a => a.id == row.AchievementId);
        if (achievement == null)
            return;
        if (achievement.completed)
        {
            Log.Info("achievement already completed: " + row.AchievementId);
            return;
        }
        // The required rank is inclusive: with a row value of 10, rank 9 is only logged and rank
        // 10 goes on to unlock.
        if (rank < row.Value)
        {
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "achievement {0} needs rank {1}, rank is {2}",
                    row.AchievementId,
                    row.Value,
                    rank
                )
            );
            return;
        }
        LaurelvanePlatform.UnlockAchievement(row.AchievementId, success =>
            Log.Info("achievement " + row.AchievementId + (success ? " unlocked" : " could not be unlocked"))
        );
    }
}
