using Nemor.ViewModel;

namespace Nemor;

/// <summary>Independent copies of a ranking reward, so a detail can change its badges without touching the list's.</summary>
public static class RankRewardViewModelExtension
{
    public static void Set(RankReward target, RankReward source)
    {
        // With no row to fill there is nothing to copy into; writing into none would fail.
        if (source is null || target is null)
            return;
        target.rewardVek = source.rewardVek?.Clone();
        target.rewardGear = source.rewardGear?.Clone();
        target.rewardItem = source.rewardItem?.Clone();
        target.rewardEmblem = source.rewardEmblem?.Clone();
        target.rewardType = source.rewardType;
        target.textName = source.textName;
        target.textInfo = source.textInfo;
    }

    public static RankReward Clone(RankReward source)
    {
        var copy = new RankReward();
        Set(copy, source);
        return copy;
    }
}
