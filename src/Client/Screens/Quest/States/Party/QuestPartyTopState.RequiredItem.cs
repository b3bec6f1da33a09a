using System.Linq;

namespace Nemor;

public partial class QuestPartyTopState
{
    /// <summary>The item a quest consumes: its row, how many it takes and how many the player holds.</summary>
    public class RequiredItem
    {
        public MasterItemRow masterItem;
        public int necessary;
        public int amount;
    }

    /// <summary>
    /// The first item condition of the chosen quest as the item it consumes. Held items give their count; an item the
    /// player has never held is looked up in the table with no need (the conditions have passed, so it takes none).
    /// </summary>
    public RequiredItem GetRequiredItem() => GetRequiredItem(parameter.selectedQuestParameter.masterQuestConditions);

    public static RequiredItem GetRequiredItem(MasterQuestConditionRow[] conditions)
    {
        var row = (conditions ?? []).FirstOrDefault(condition => condition.Type == QuestConditionType.ITEM);
        if (row is null)
            return null;
        if (GameDataUtils.GetItemDataByMasterItemId(row.Value) is { } held)
            return new RequiredItem
            {
                masterItem = held.masterItem,
                necessary = (int)row.Amount,
                amount = held.server.amount,
            };
        var master = MasterItemExtension.GetLoader().asset?.Find(row.Value);
        return master is null
            ? null
            : new RequiredItem
            {
                masterItem = master,
                necessary = 0,
                amount = 0,
            };
    }
}
