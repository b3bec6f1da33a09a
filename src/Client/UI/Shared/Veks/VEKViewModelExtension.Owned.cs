/*
 * Fills weapon view models from the player's own weapons. Two overloads look the id up in
 * GameData.instance.veks, and a third takes the record itself. They read level and experience from
 * the record's server data, build the gauge with GetCurrentExp and GetNextExp or the same
 * subtraction, and hand over to the row-based Initialize. The overload with additional experience
 * only previews: it takes the level from the level table and changes nothing in the store.
 */
using Engine;
using Nemor;
using VEK = Nemor.ViewModel.VEK;

public static partial class VEKViewModelExtension
{
    /// <summary>An owned weapon; an id the store does not hold only sets the model's id to 0.</summary>
    public static void Initialize(this VEK model, uint id)
    {
        if (!GameData.instance.veks.TryGetValue(id, out var vek))
        {
            model.id = DEFAULT_VEK_ID;
            return;
        }
        // The level table is only tested for being loaded; the level rows used below come from the
        // record.
        if (MasterVEKLevelExtension.GetLoader().asset == null)
            return;
        var weapons = VEKExtension.GetLoader().asset;
        if (weapons == null)
        {
            Log.Error("masterVek not found");
            return;
        }
        var rarities = VEKRarityExtension.GetLoader().asset;
        if (rarities == null)
        {
            Log.Error("masterVekRarity not found");
            return;
        }
        var server = vek.server;
        // A NORMAL weapon gets the Lv number type and other categories get Get, the type that goes
        // with the amount passed as numGet.
        var numType = vek.masterVEK.Category == VEKCategory.NORMAL ? VEK.VekNumType.Lv : VEK.VekNumType.Get;
        // The gauge is not clamped here, so it counts on server.exp having reached the current
        // level's threshold. The current level row must exist, while the next one may be null.
        model.Initialize(
            vek.masterVEK,
            vek.masterVEKRarity,
            server.id,
            server.level,
            (int)weapons.GetMaxRarity(rarities, vek.masterVEK),
            numType,
            OwnerName(vek),
            server.exp,
            GetCurrentExp(server.exp, vek.masterCurrentVEKLevel),
            GetNextExp(vek.masterCurrentVEKLevel, vek.masterNextVEKLevel, server.exp),
            server.is_favorite != 0,
            server.amount,
            DEFAULT_NUM_SELL,
            DEFAULT_NUM_USE
        );
    }

    /// <summary>An owned weapon as it would be after gaining <paramref name="additionalExp"/>, without owner or mark.</summary>
    public static void Initialize(this VEK model, uint id, int additionalExp)
    {
        if (!GameData.instance.veks.TryGetValue(id, out var vek))
        {
            model.id = DEFAULT_VEK_ID;
            return;
        }
        var levels = MasterVEKLevelExtension.GetLoader().asset;
        if (levels == null)
            return;
        var weapons = VEKExtension.GetLoader().asset;
        var rarities = VEKRarityExtension.GetLoader().asset;
        if (weapons == null || rarities == null)
        {
            Log.Error("masterVek not found.");
            return;
        }
        var row = vek.masterVEK;
        var maxLevel = (int)vek.masterVEKRarity.MaxVekLevel;
        var total = vek.server.exp + additionalExp;
        var reached = levels.GetVEKLevelRow(row.MasterVekLevelId, total, maxLevel);
        // A level group whose first row asks for more than the total has no level to show; the model stays as it was.
        if (reached == null)
            return;
        // The next level stops at the maximum. With a maximum of 50, reaching 49 looks up 50, and
        // reaching 50 looks up 50 again; GetNextExp then sees two rows of the same level and
        // returns 0.
        var nextLevel = (int)reached.VekLevel < maxLevel ? reached.VekLevel + 1 : (uint)maxLevel;
        var next = levels.Find(row.MasterVekLevelId, nextLevel);
        // With a total of 250, a reached row asking for 200 and a next row asking for 300, the
        // model gets 50 gained and 50 still needed.
        model.Initialize(
            row,
            vek.masterVEKRarity,
            vek.server.id,
            (int)reached.VekLevel,
            (int)weapons.GetMaxRarity(rarities, row),
            VEK.VekNumType.None,
            DEFAULT_EQUIPPED_CHARACTER_NAME,
            total,
            total - (int)reached.NecessaryExp,
            GetNextExp(reached, next, total),
            DEFAULT_IS_LOCKED,
            DEFAULT_NUM_GET,
            DEFAULT_NUM_SELL,
            DEFAULT_NUM_USE
        );
    }

    /// <summary>A weapon from the store's record; screens set the badge, the mark and the equipped flag afterwards.</summary>
    public static void Initialize(this VEK model, GameData.VEK vek)
    {
        var weapons = VEKExtension.GetLoader().asset;
        if (weapons == null)
        {
            Log.Error("masterVek not found");
            return;
        }
        var rarities = VEKRarityExtension.GetLoader().asset;
        if (rarities == null)
        {
            Log.Error("masterVekRarity not found");
            return;
        }
        var server = vek.server;
        // The lock flag is set to its default here even for a favorite, so a screen that shows the
        // mark must set it after this call.
        model.Initialize(
            vek.masterVEK,
            vek.masterVEKRarity,
            server.id,
            server.level,
            (int)weapons.GetMaxRarity(rarities, vek.masterVEK),
            VEK.VekNumType.None,
            OwnerName(vek),
            server.exp,
            GetCurrentExp(server.exp, vek.masterCurrentVEKLevel),
            GetNextExp(vek.masterCurrentVEKLevel, vek.masterNextVEKLevel, server.exp),
            DEFAULT_IS_LOCKED,
            server.amount,
            DEFAULT_NUM_SELL,
            DEFAULT_NUM_USE
        );
    }

    /// <summary>
    /// With no owner, the null-conditional chain stops before masterCharacter is read and the
    /// default name is used.
    /// </summary>
    private static string OwnerName(GameData.VEK vek) =>
        vek.GetOwner()?.masterCharacter.ShortName ?? DEFAULT_EQUIPPED_CHARACTER_NAME;
}
