/*
 * Fills a result drop from a drop-reward row. Update first requires a reward row for the type,
 * then branches: items, VEKs and gear fill their own sub-model and look up a drop image name,
 * while types without a case go through InitializeByRewardType and take the image from the reward
 * row. Failed lookups are logged, not thrown, so a drop can end up filled but without an image
 * name.
 */
using System.Globalization;
using Engine;
using Nemor;
using DropItem = Nemor.ViewModel.DropItem;

/// <summary>Fills one drop of the result from its drop-reward row.</summary>
public static class DropItemViewModelExtension
{
    // A table that is not loaded holds no rows either: the drop logs the same mismatch and keeps what was filled.
    public static void Update(this DropItem model, MasterDropRewardRow row)
    {
        var reward = MasterRewardExtension.GetLoader().asset?.Find(entry => entry.Type == row.Type);
        // Checked for all types, even those that never read the reward row later, so a missing row
        // stops before the model is touched.
        if (reward == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "マスタ不整合です reward_type:{0}", row.Type));
            return;
        }
        switch (row.Type)
        {
            // Leaves the model as it was, itemType included, and logs nothing.
            case RewardType.INVALID or RewardType.CHARACTER:
                return;
            case RewardType.ITEM:
                model.itemType = DropItem.ItemType.Item;
                model.item.UpdateByMasterId(row.Value);
                model.item.isUseNum = true;
                model.item.number = (int)row.Amount;
                // The item is already filled here, so a missing row costs only the image:
                // rarityTypeName keeps its earlier value.
                var item = MasterItemExtension.GetLoader().asset?.Find(entry => entry.Id == row.Value);
                if (item == null)
                    Log.Error(Mismatch("value", row.Value));
                else
                    model.rarityTypeName = item.DropImageName;
                return;
            case RewardType.VEK:
                model.itemType = DropItem.ItemType.VEK;
                model.vek.UpdateForReward(
                    row.Value,
                    (int)row.Level,
                    Nemor.ViewModel.VEK.VekNumType.Get,
                    (int)row.Amount
                );
                // Assigned even when the lookup fails, so null replaces any earlier name, unlike
                // the item case.
                model.rarityTypeName = VekDropImage(row.Value);
                return;
            case RewardType.GEAR:
                model.itemType = DropItem.ItemType.Gear;
                model.gear.InitializeForReward(
                    row.Value,
                    (int)row.Level,
                    Nemor.ViewModel.Gear.GearNumType.Get,
                    (int)row.Amount
                );
                model.rarityTypeName = GearDropImage(row.Value);
                return;
            // row.Value is not used here; type and amount alone decide what is shown.
            default:
                model.InitializeByRewardType(row.Type, (int)row.Amount);
                model.rarityTypeName = reward.DropImageName;
                return;
        }
    }

    /// <summary>
    /// Goes from the id to the VEK row, then by its MasterVekRarityId to the rarity row holding the
    /// image name. The logged label tells which step failed: "value" or "rarityId".
    /// </summary>
    private static string VekDropImage(uint id)
    {
        var vek = VEKExtension.GetLoader().asset?.Find(id);
        if (vek == null)
        {
            Log.Error(Mismatch("value", id));
            return null;
        }
        var rarity = VEKRarityExtension.GetLoader().asset?.Find(vek.MasterVekRarityId);
        if (rarity != null)
            return rarity.DropImageName;
        Log.Error(Mismatch("rarityId", vek.MasterVekRarityId));
        return null;
    }

    private static string GearDropImage(uint id)
    {
        var gear = MasterGearExtension.GetLoader().asset?.Find(entry => entry.Id == id);
        if (gear == null)
        {
            Log.Error(Mismatch("value", id));
            return null;
        }
        var rarity = MasterGearRarityExtension.GetLoader().asset?.Find(entry => entry.Id == gear.MasterGearRarityId);
        if (rarity != null)
            return rarity.DropImageName;
        Log.Error(Mismatch("rarityId", gear.MasterGearRarityId));
        return null;
    }

    /// <summary>
    /// Leaves rarityTypeName alone, so a caller that needs the drop image must set it, as Update
    /// does.
    /// </summary>
    public static void InitializeByRewardType(this DropItem model, RewardType rewardType, int amount)
    {
        model.itemType = DropItem.ItemType.Item;
        model.item.UpdateByRewardType(rewardType);
        model.item.isUseNum = true;
        model.item.number = amount;
    }

    private static string Mismatch(string what, uint value) =>
        string.Format(CultureInfo.InvariantCulture, "マスタ不整合です {0}:{1}", what, value);
}
