/*
 * Finds gear rows by id, optionally through a static cache, and answers questions about a gear's
 * personal skill. Call PrepareCache before a battle and ClearCache after it; while the cache
 * exists, Find by id uses it.
 */
using Nemor;

/// <summary>Gear rows by id, with an id cache for one battle.</summary>
public static partial class MasterGearExtension
{
    /// <summary>
    /// Null means caching is off; an empty dictionary means it is on.
    /// </summary>
    internal static Dictionary<uint, MasterGearRow> cache;

    /// <summary>
    /// A second call keeps the existing dictionary and its entries.
    /// </summary>
    public static void PrepareCache() => cache ??= new Dictionary<uint, MasterGearRow>();

    public static void ClearCache() => cache = null;

    public static MasterGearRow Find(this MasterGear instance, uint id) => instance.Find(id, cache != null);

    public static MasterGearRow Find(this MasterGear instance, uint id, bool useCache)
    {
        if (!useCache)
        {
            return instance.Find(row => row.Id == id);
        }

        // Passing true needs PrepareCache to have run, since the dictionary is handed on as it is.
        return BattleCache.Lookup(cache, id, () => instance.Find(row => row.Id == id));
    }

    /// <summary>
    /// Needs a loaded table, as DataLength is read without a null check.
    /// </summary>
    public static List<MasterGearRow> GetAll(this MasterGear instance)
    {
        var rows = new List<MasterGearRow>(instance.DataLength);
        rows.AddRange(TableExtension.AsEnumerable(instance, instance.DataLength, static (t, i) => t.GetData(i)));
        return rows;
    }

    public static bool HasPersonalSkill(this MasterGearRow instance) => instance.MasterPersonalSkillId != 0;

    /// <summary>A skill material raises any skill; another gear only the same skill.</summary>
    public static bool CanPersonalSkillLevelUp(MasterGearRow targetMasterGear, MasterGearRow materialMasterGear) =>
        materialMasterGear.Category == GearCategory.reinforce_skill
        || targetMasterGear.MasterPersonalSkillId == materialMasterGear.MasterPersonalSkillId;
}
