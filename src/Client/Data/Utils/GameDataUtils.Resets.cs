using System.Globalization;
using Engine;

namespace Nemor;

// What a level reset and a limit-break reset of the training screen give back.
public static partial class GameDataUtils
{
    private static readonly ItemCategory[] ExpItemsLargestFirst =
    [
        ItemCategory.CHARACTER_EXP_LARGE,
        ItemCategory.CHARACTER_EXP_MEDIUM,
        ItemCategory.CHARACTER_EXP_SMALL,
    ];

    /// <summary>The character's experience as experience items, largest first; what is left below the small item is lost.</summary>
    public static System.Exception CalcExpResetGainItems(GameData.Character target, out ItemAmountStruct[] result)
    {
        result = null;
        var exp = (uint)target.server.exp;
        var items = MasterItemExtension.GetLoader().asset;
        if (items == null)
            return new GameDataException("masterItem not found.");
        var error = ExpItems(items, out var rows);
        if (error != null)
            return error;
        var entries = new List<ItemAmountStruct>();
        AddExpItems(rows, exp, entries);
        result = [.. entries];
        return null;
    }

    /// <summary>The limit-break items and the experience above the unbroken maximum level, as experience items.</summary>
    public static System.Exception CalcLimitBreakResetGainItems(
        GameData.Character target,
        out ItemAmountStruct[] result
    )
    {
        result = null;
        var items = MasterItemExtension.GetLoader().asset;
        if (items == null)
            return new GameDataException("masterItem not found.");
        var levels = MasterCharacterLevelExtension.GetLoader().asset;
        if (levels == null)
            return new GameDataException("masterCharacterLevel not found.");
        var breaks = target.server.limit_break_count;
        if (breaks < 1)
        {
            result = [];
            return null;
        }
        var entries = new List<ItemAmountStruct>();
        var row = target.masterCharacter;
        var item = GameFlowUtils.GetCharacterLimitBreakItem(row.MasterCharacterGroupId, row.MasterCharacterRarityId);
        if (item != null)
            entries.Add(new ItemAmountStruct { item_id = item.Id, amount = breaks });
        else
            Log.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "character limit break item not found: group={0}, rarity={1}",
                    row.MasterCharacterGroupId,
                    row.MasterCharacterRarityId
                )
            );
        var level = target.maxLevel;
        var levelRow = levels.Find(row.MasterCharacterLevelId, level);
        if (levelRow == null)
            return new GameDataException(
                "masterCharacterLevelRow not found:"
                    + row.MasterCharacterLevelId.ToString(CultureInfo.InvariantCulture)
                    + "/level:"
                    + level.ToString(CultureInfo.InvariantCulture)
            );
        var error = ExpItems(items, out var rows);
        if (error != null)
            return error;
        var rest = Math.Max((long)target.server.exp - levelRow.NecessaryExp, 0);
        AddExpItems(rows, rest, entries);
        result = [.. entries];
        return null;
    }

    private static System.Exception ExpItems(MasterItem items, out MasterItemRow[] rows)
    {
        rows = [.. ExpItemsLargestFirst.Select(category => items.FindByCategory(category))];
        return rows.Any(row => row == null) ? new GameDataException("exp item not found.") : null;
    }

    private static void AddExpItems(MasterItemRow[] rows, long exp, List<ItemAmountStruct> entries)
    {
        foreach (var row in rows)
        {
            // An item worth no experience would take rest ÷ 0 of itself: it is passed over, as the server passes it
            // over in the reset it books, so the gain list shows no entry of amount 0.
            if (row.Value == 0 || exp < row.Value)
                continue;
            var count = exp / row.Value;
            entries.Add(new ItemAmountStruct { item_id = row.Id, amount = (int)count });
            exp -= row.Value * count;
        }
    }
}
