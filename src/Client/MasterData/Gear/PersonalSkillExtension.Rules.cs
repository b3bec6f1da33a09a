/*
 * Finds personal skills by id and works out their level cap and the effect values shown in their
 * texts. Between PrepareCache and ClearCache, lookups by id go through a shared static dictionary;
 * outside that span each one scans the table. The cap and the effect values also read the
 * add-level table from its loader, so that table must be loaded first, or they log and return a
 * fallback.
 */
using Contracts.Rules;
using Engine;
using Nemor;

/// <summary>Personal skills by id, with an id cache for one battle, their level cap and effect values.</summary>
public static partial class PersonalSkillExtension
{
    /// <summary>
    /// Null means caching is off. The key is the id alone, not the table, so clear it before
    /// searching another table.
    /// </summary>
    internal static Dictionary<uint, MasterPersonalSkillRow> cache;

    /// <summary>
    /// Keeps a dictionary that already exists, with its entries.
    /// </summary>
    public static void PrepareCache() => cache ??= new Dictionary<uint, MasterPersonalSkillRow>();

    public static void ClearCache() => cache = null;

    public static MasterPersonalSkillRow Find(this MasterPersonalSkill instance, uint id) =>
        instance.Find(id, cache != null);

    /// <summary>Unlike the other id caches, asking for a cache that is absent scans instead of failing.</summary>
    public static MasterPersonalSkillRow Find(this MasterPersonalSkill instance, uint id, bool useCache)
    {
        if (!useCache || cache == null)
        {
            return Scan(instance, id);
        }

        // A miss is stored as null too, so an unknown id is scanned for only once while the cache
        // lives.
        if (!cache.TryGetValue(id, out MasterPersonalSkillRow row))
        {
            row = Scan(instance, id);
            cache[id] = row;
        }

        return row;
    }

    public static uint GetLevelMax(uint masterPersonalSkillId)
    {
        // A missing skill table gives 0 here, whereas the failures in the overload below give 1.
        MasterPersonalSkill table = GetInstance();
        return table == null ? 0 : table.GetLevelMax(masterPersonalSkillId);
    }

    /// <summary>1 plus the highest added level of the skill's steps.</summary>
    public static uint GetLevelMax(this MasterPersonalSkill instance, uint masterPersonalSkillId)
    {
        // Id 0 stands for no skill and returns before any table is read, so it logs no error.
        if (masterPersonalSkillId == 0)
        {
            return 1;
        }

        MasterPersonalSkillAddLevel steps = MasterPersonalSkillAddLevelExtension.GetLoader().asset;
        if (steps == null)
        {
            Log.Error("MasterPersonalSkillAddLevelが読み込まれていません");
            return 1;
        }

        MasterPersonalSkillRow skill = instance.Find(masterPersonalSkillId);
        if (skill == null)
        {
            Log.Error("masterPersonalSkillRow not found" + masterPersonalSkillId);
            return 1;
        }

        uint result = 1;
        foreach (MasterPersonalSkillAddLevelRow step in steps.FindAll(r => r.Id == skill.MasterPersonalSkillAddLevelId))
        {
            // Level 1 has no step of its own: steps with added levels 1, 2 and 3 give a cap of 4,
            // and a skill without steps stays at 1.
            result = Math.Max(result, step.AddLevel + 1);
        }

        return result;
    }

    /// <summary>The effect's value at an added level, rounded down to one decimal, for the skill's texts.</summary>
    public static float CalcEffectValue(
        this MasterPersonalSkillRow instance,
        MasterSkillOptionRow masterSkillOptionRow,
        int addLevel
    )
    {
        // Without an added level the plain value is returned, and the step table need not be
        // loaded.
        if (addLevel < 1)
        {
            return ShownValue(masterSkillOptionRow);
        }

        MasterPersonalSkillAddLevel steps = MasterPersonalSkillAddLevelExtension.GetLoader().asset;
        if (steps == null)
        {
            Log.Warning("masterPersonalSkillAddLevel not found");
            return 0;
        }

        uint setId = instance.MasterPersonalSkillAddLevelId;
        MasterPersonalSkillAddLevelRow step = steps.Find(setId, addLevel);
        if (step == null)
        {
            Log.Warning($"masterPersonalSkillAddLevelRow not found :{setId}/{addLevel}");
            return 0;
        }

        int value = ShownValue(masterSkillOptionRow);
        return value == 0 ? 0 : SkillLevelValue.Raise(value, step.EffectValueAddRatio);
    }

    /// <summary>
    /// The fixed value wins over the percentage when both are at least 1.
    /// </summary>
    private static int ShownValue(MasterSkillOptionRow option) =>
        option.EffectiveValue >= 1 ? option.EffectiveValue
        : option.EffectivePercentage >= 1 ? option.EffectivePercentage
        : 0;

    private static MasterPersonalSkillRow Scan(MasterPersonalSkill instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
