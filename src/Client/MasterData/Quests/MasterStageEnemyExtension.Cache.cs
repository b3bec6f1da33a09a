using System.Globalization;
using Nemor;

/// <summary>
/// Stage enemies by id and by quest level, with two caches for one battle: a quest level's list fills the id
/// cache with its rows, so the battle's later finds by id cost one map access.
/// </summary>
public static partial class MasterStageEnemyExtension
{
    internal static Dictionary<uint, MasterStageEnemyRow> cache;
    internal static Dictionary<string, List<MasterStageEnemyRow>> listCache;

    public static void PrepareCache()
    {
        cache ??= new Dictionary<uint, MasterStageEnemyRow>();
        listCache ??= new Dictionary<string, List<MasterStageEnemyRow>>();
    }

    public static void ClearCache()
    {
        cache = null;
        listCache = null;
    }

    public static MasterStageEnemyRow Find(this MasterStageEnemy instance, uint id) => instance.Find(id, cache != null);

    public static MasterStageEnemyRow Find(this MasterStageEnemy instance, uint id, bool useCache)
    {
        if (!useCache)
        {
            return instance.Find(row => row.Id == id);
        }

        return BattleCache.Lookup(cache, id, () => instance.Find(row => row.Id == id));
    }

    public static List<MasterStageEnemyRow> FindAllByMasterQuestIdAndQuestLevel(
        this MasterStageEnemy instance,
        uint masterQuestId,
        uint questLevel
    ) => instance.FindAllByMasterQuestIdAndQuestLevel(masterQuestId, questLevel, listCache != null);

    /// <summary>From the cache, the same list each time; callers only read it.</summary>
    public static List<MasterStageEnemyRow> FindAllByMasterQuestIdAndQuestLevel(
        this MasterStageEnemy instance,
        uint masterQuestId,
        uint questLevel,
        bool useCache
    )
    {
        if (!useCache)
        {
            return instance.FindAll(row => row.MasterQuestId == masterQuestId && row.QuestLevel == questLevel);
        }

        if (listCache == null)
        {
            throw new InvalidOperationException(BattleCache.NotPrepared);
        }

        string key = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", masterQuestId, questLevel);
        if (listCache.TryGetValue(key, out List<MasterStageEnemyRow> cached))
        {
            return cached;
        }

        // The list is kept first, then each of its rows in the id cache for the finds by id that follow.
        List<MasterStageEnemyRow> rows = instance.FindAll(row =>
            row.MasterQuestId == masterQuestId && row.QuestLevel == questLevel
        );
        listCache[key] = rows;
        foreach (MasterStageEnemyRow row in rows)
        {
            cache[row.Id] = row;
        }

        return rows;
    }

    public static List<MasterStageEnemyRow> FindAllByEncounterGroup(
        this MasterStageEnemy instance,
        uint masterQuestId,
        uint questLevel,
        uint masterStageId,
        uint encounterGroup
    ) =>
        instance
            .FindAllByMasterQuestIdAndQuestLevel(masterQuestId, questLevel)
            .Where(row => row.MasterStageId == masterStageId && row.EncounterGroup == encounterGroup)
            .ToList();

    public static List<MasterStageEnemyRow> FindAllBossByMasterQuestIdAndQuestLevel(
        this MasterStageEnemy instance,
        uint masterQuestId,
        uint questLevel
    ) => instance.FindAllByMasterQuestIdAndQuestLevel(masterQuestId, questLevel).Where(row => row.Boss).ToList();
}
