/*
 * Resolves which icon pool and which picture draw a reward at a requested size. The type switch
 * fills a throwaway view model through the same reward update calls the result and reward rows
 * use, then keeps only its picture name. The pool prefix comes from a UIAssetPool constant, with
 * the size number added by SizedPrefix where the kind has sizes.
 */
using System.Globalization;
using Engine;
using Nemor;
using Gear = Nemor.ViewModel.Gear;
using Item = Nemor.ViewModel.Item;
using VEK = Nemor.ViewModel.VEK;

public static partial class GameFlowUtils
{
    /// <summary>The size set of a reward icon.</summary>
    public enum IconType
    {
        /// <summary>
        /// The numeric values matter: SizedPrefix writes 2 and 3 into the pool prefix, so
        /// renumbering changes which pool is asked for.
        /// </summary>
        Img1 = 1,
        Img2 = 2,
        Img3 = 3,
    }

    /// <summary>
    /// The icon pool prefix and picture of a reward; all three stay empty for a type without an icon of that size.
    /// </summary>
    public static void GetRewardIconAssetString(
        IconType iconType,
        RewardType rewardType,
        uint value,
        out string prefix,
        out string mainAssetName,
        out string assetString
    )
    {
        // Set before the switch because the early returns below leave with these values.
        prefix = "";
        mainAssetName = "";
        assetString = "";
        switch (rewardType)
        {
            case RewardType.VEK:
                var vek = new VEK();
                vek.UpdateForReward(value, 1, VEK.VekNumType.None, 1);
                (prefix, assetString) = (SizedPrefix(UIAssetPool.ASSET_PREFIX_VEK_ICON, iconType), vek.assetString);
                break;
            case RewardType.GEAR:
                var gear = new Gear();
                gear.InitializeForReward(value, 1, Gear.GearNumType.None, 1);
                (prefix, assetString) = (SizedPrefix(UIAssetPool.ASSET_PREFIX_GEAR_ICON, iconType), gear.assetString);
                break;
            case RewardType.EMBLEM:
                // Emblems use one unsized prefix, so other sizes return empty without a warning.
                if (iconType != IconType.Img1)
                    return;
                var emblem = new Nemor.ViewModel.Emblem();
                emblem.UpdateForReward(value);
                (prefix, assetString) = (UIAssetPool.ASSET_PREFIX_EMBLEM, emblem.assetString);
                break;
            case RewardType.CHARACTER:
                Log.Warning("unsupported reward type : " + rewardType);
                return;
            default:
                // The range check relies on the enum's order; kinds with their own case above
                // never reach it.
                if (rewardType < RewardType.GEM || rewardType > RewardType.QUEST)
                {
                    Log.Warning("unsupported reward type : " + rewardType);
                    return;
                }
                var item = new Item();
                item.UpdateForReward(rewardType, value, 1);
                (prefix, assetString) = (SizedPrefix(UIAssetPool.ASSET_PREFIX_ITEM_ICON, iconType), item.assetString);
                break;
        }
        mainAssetName = prefix;
    }

    /// <summary>
    /// Img1 keeps the bare prefix, while Img3 turns "x" into "x3".
    /// </summary>
    private static string SizedPrefix(string prefix, IconType iconType) =>
        iconType == IconType.Img1 ? prefix : prefix + ((int)iconType).ToString(CultureInfo.InvariantCulture);
}
