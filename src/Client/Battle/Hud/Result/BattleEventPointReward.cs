using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using Reward = Nemor.ViewModel.BattleEventPoint.Reward;

/// <summary>One reward line of the event-point result: the reward, its threshold and a gauge filling toward it.</summary>
public class BattleEventPointReward : Behaviour
{
    public RectTransform rectTransform;
    public RectTransform iconButtonContainer;
    public LoadImage emblem;
    public CountNum countEp;
    public XIUIText textEpMax;
    public AnimationBar gauge;
    public Text textRewardName;
    public bool isCounted;

    public Reward Line { get; private set; }

    public void Init(Reward line)
    {
        Line = line;
        isCounted = false;
        if (countEp)
            countEp.WriteText(line.numEpBefore);
        if (textEpMax)
            textEpMax.Num = line.numEpMax;
        if (textRewardName)
            textRewardName.text = line.textRewardName ?? "";
        if (!emblem)
            return;
        // The line's picture is the reward's own icon, from the pool of its kind; a character reward has none.
        var (prefix, asset) = line.rewardType switch
        {
            IconButtonType.Vek => (Nemor.UIAssetPool.ASSET_PREFIX_VEK_ICON, line.rewardVek.assetString),
            IconButtonType.Gear => (Nemor.UIAssetPool.ASSET_PREFIX_GEAR_ICON, line.rewardGear.assetString),
            IconButtonType.Item => (Nemor.UIAssetPool.ASSET_PREFIX_ITEM_ICON, line.rewardItem.assetString),
            IconButtonType.Emblem => (Nemor.UIAssetPool.ASSET_PREFIX_EMBLEM, line.rewardEmblem.assetString),
            _ => (emblem.prefix, ""),
        };
        emblem.prefix = prefix;
        emblem.assetString = asset ?? "";
    }

    /// <summary>The gauge value at a point: its place between the line's floor and ceiling.</summary>
    public static float ValueAt(Reward line, int points) =>
        line.numEpMax == line.numEpMin ? 1f : (float)(points - line.numEpMin) / (line.numEpMax - line.numEpMin);
}
