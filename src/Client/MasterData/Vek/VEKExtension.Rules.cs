/*
 * Finds VEK rows by id, group or evolution chain, and builds a debug repository joining each VEK
 * to its rarity. Lookups by id share a static cache that exists only between PrepareCache and
 * ClearCache; outside that span they scan the table. The chain walk uses those lookups, and
 * GetMaxRarity uses the chain walk.
 */
using Nemor;

/// <summary>VEK rows by id, with an id cache for one battle, and the evolution chain.</summary>
public static partial class VEKExtension
{
    /// <summary>
    /// Null means caching is off, which is different from an empty cache that has yet to be filled.
    /// </summary>
    internal static Dictionary<uint, MasterVEKRow> cache;

    /// <summary>
    /// A second call keeps the existing entries; ClearCache must come first to start with an empty
    /// cache.
    /// </summary>
    public static void PrepareCache() => cache ??= new Dictionary<uint, MasterVEKRow>();

    public static void ClearCache() => cache = null;

    /// <summary>
    /// Whether the cache is used is decided anew on each call, from whether one is prepared.
    /// </summary>
    public static MasterVEKRow Find(this MasterVEK instance, uint id) => instance.Find(id, cache != null);

    public static MasterVEKRow Find(this MasterVEK instance, uint id, bool useCache)
    {
        if (!useCache)
        {
            return instance.Find(row => row.Id == id);
        }

        // The scan is passed as a delegate, so the lookup decides whether to run it.
        return BattleCache.Lookup(cache, id, () => instance.Find(row => row.Id == id));
    }

    public static List<MasterVEKRow> FindSameGroupVEK(this MasterVEK instance, MasterVEKRow baseVek)
    {
        // Read once before the scan, so baseVek must not be null. The base VEK's own row matches
        // too when it is in the table.
        uint groupId = baseVek.GroupId;
        return instance.FindAll(row => row.GroupId == groupId);
    }

    public static List<MasterVEKRow> All(this MasterVEK instance)
    {
        // Sized to the table in advance to avoid regrowth; the table must not be null.
        var rows = new List<MasterVEKRow>(instance.DataLength);
        rows.AddRange(instance.AsEnumerable());
        return rows;
    }

    /// <summary>
    /// The end of the evolution chain; none when a link names no row, or when the chain comes back to a VEK it
    /// has already passed, which no final form can be told for.
    /// </summary>
    public static MasterVEKRow GetVEKToFinalEvolve(this MasterVEK instance, MasterVEKRow masterVEKRow)
    {
        // The starting id counts as passed, so a chain 1 → 2 → 1 adds 2, fails to add 1 and ends
        // with null.
        var visited = new HashSet<uint> { masterVEKRow.Id };
        MasterVEKRow current = masterVEKRow;
        // A target of 0 marks the last form, so a VEK that does not evolve is returned as it is.
        while (current.EvolutionTargetVekId != 0)
        {
            if (!visited.Add(current.EvolutionTargetVekId))
            {
                return null;
            }

            current = instance.Find(current.EvolutionTargetVekId);
            if (current == null)
            {
                return null;
            }
        }

        return current;
    }

    public static uint GetMaxRarity(this MasterVEK instance, MasterVEKRarity masterVEKRariry, MasterVEKRow masterVEKRow)
    {
        MasterVEKRow final = instance.GetVEKToFinalEvolve(masterVEKRow);
        if (final == null)
        {
            // Also the answer when the final form's rarity row is not found, so 0 covers both
            // failures.
            return 0;
        }

        return masterVEKRariry.Find(final.MasterVekRarityId)?.Rarity ?? 0;
    }

    /// <summary>Loads the VEK and rarity tables and reports a skill container for every VEK by id.</summary>
    public static void BuildVekRepositoryAsyncForDebug(
        Action<Dictionary<int, SkillContainer>> onSuccess,
        Action<Exception> onError
    )
    {
        // The repository is built inside the callback because it reads both loaded assets; Start
        // comes after both loads are given this object.
        var so = new SynchronizingObject(() => onSuccess?.Invoke(BuildRepository()));
        MasterUtils.LoadMaster(Converter, so, onError);
        MasterUtils.LoadMaster(VEKRarityExtension.Converter, so, onError);
        so.Start();
    }

    private static Dictionary<int, SkillContainer> BuildRepository()
    {
        MasterVEK vek = GetLoader().asset;
        MasterVEKRarity rarity = VEKRarityExtension.GetLoader().asset;
        var repository = new Dictionary<int, SkillContainer>();
        foreach (MasterVEKRow row in vek.AsEnumerable())
        {
            // Stays 0 when no rarity row matches.
            int value = 0;
            foreach (
                MasterVEKRarityRow rarityRow in TableExtension.AsEnumerable(rarity, rarity.DataLength, static (t, i) =>
                    t.GetData(i)
                )
            )
            {
                if (rarityRow.Id == row.MasterVekRarityId)
                {
                    // The scan runs on after a match, so with duplicate ids the last row decides.
                    value = (int)rarityRow.Rarity;
                }
            }

            // Assignment through the indexer lets a repeated id replace the earlier entry instead
            // of throwing.
            repository[(int)row.Id] = new SkillContainer { VekParam = row, VekRarity = value };
        }

        return repository;
    }
}
