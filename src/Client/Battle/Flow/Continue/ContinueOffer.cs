using Engine;
using ConsumeItemType = Nemor.ViewModel.BattleContinue.ConsumeItemType;

namespace Nemor;

/// <summary>The price of one continue and whether the player can pay it, from the item and gem cost tables.</summary>
public class ContinueOffer
{
    public ConsumeItemType consumeItemType;
    public long consumeItemAmount;
    public uint containableAmount;
    public long possessionItemAmout;
    public string assetString;
    public bool isEnoughAmount = true;
    public uint masterItemId;
    public long needGem;

    /// <summary>
    /// The offer for the next continue of this quest level, or null (logged) when none can be made: no continue item
    /// in the tables, no continue left, or no gem price. The tables are read in that order.
    /// </summary>
    public static ContinueOffer For(uint questId, uint level, uint continuesUsed, long gemTotal)
    {
        var item = ContinueItem();
        if (item == null)
            return null;
        var limit = Limit(questId, level);
        if (continuesUsed >= limit)
            return null;
        return Create(item, limit - continuesUsed, gemTotal);
    }

    /// <summary>The first continue item of the item table, or null (logged) when there is none.</summary>
    public static MasterItemRow ContinueItem()
    {
        var items = MasterItemExtension.GetInstance();
        if (items == null)
        {
            Log.Warning("Itemマスタが読み込まれていません");
            return null;
        }
        var continueItems = items.GetContinueItems();
        if (continueItems.Count == 0)
        {
            Log.Warning("コンテニュー用のItemマスタがありません");
            return null;
        }
        return continueItems[0];
    }

    /// <summary>Continues allowed at this quest level; 0 (so the battle ends at once) when the row is missing.</summary>
    public static uint Limit(uint questId, uint level)
    {
        var table = MasterQuestLevelExtension.GetInstance();
        if (table == null)
        {
            Log.Warning("masterQuestLevelマスタが読み込まれていません");
            return 0;
        }
        var row = table.Find(questId, level);
        if (row == null)
        {
            Log.Warning("masterQuestLevelRow not found:" + questId + ",level=" + level);
            return 0;
        }
        return row.MaxContinueCount;
    }

    /// <summary>The offer paid with the item when the player holds one, else with gems; null (logged) without a gem price.</summary>
    public static ContinueOffer Create(MasterItemRow item, uint continuesLeft, long gemTotal)
    {
        var held = GameDataUtils.GetItemDataByMasterItemId(item.Id);
        var costs = MasterGemCostExtension.GetInstance();
        if (costs == null || !costs.TryGetValueByType(GemCostType.CONTINUE, out var price))
        {
            Log.Warning("必要ジェム数の取得に失敗しました");
            return null;
        }
        var offer = new ContinueOffer
        {
            masterItemId = item.Id,
            needGem = price,
            containableAmount = continuesLeft,
        };
        if (held != null && held.server.amount > 0)
        {
            offer.consumeItemType = ConsumeItemType.Ostrel;
            offer.isEnoughAmount = true;
            offer.possessionItemAmout = held.server.amount;
            offer.assetString = item.ImageName;
            offer.consumeItemAmount = 1;
        }
        else
        {
            offer.consumeItemType = ConsumeItemType.Gem;
            offer.isEnoughAmount = gemTotal >= price;
            offer.possessionItemAmout = gemTotal;
            offer.assetString = BattleOnlineContinueTopState.Gem;
            offer.consumeItemAmount = price;
        }
        return offer;
    }
}
