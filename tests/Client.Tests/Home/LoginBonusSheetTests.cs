/*
 * Covers three helpers of GameFlowUtils behind the login bonus sheet: the choice of icon kind for
 * a day, the text of the bonus period, and the filling of the close-up. The helpers are called
 * directly, with a reward row built in memory where one is needed. No master table is filled here,
 * so only kinds, amounts and texts are checked, not names or images.
 */
using Google.FlatBuffers;
using Nemor;
using Nemor.ViewModel;
using Xunit;
using Kind = Nemor.ViewModel.LoginBonusReward.ItemType;

namespace Client.Tests.Home;

public class LoginBonusSheetTests
{
    private static MasterLoginBonusRewardRow Reward(RewardType type)
    {
        var builder = new FlatBufferBuilder(64);
        builder.Finish(MasterLoginBonusRewardRow.CreateMasterLoginBonusRewardRow(builder, 1, 1, type, 3, 0, 2));
        return MasterLoginBonusRewardRow.GetRootAsMasterLoginBonusRewardRow(builder.DataBuffer);
    }

    [Theory]
    [InlineData(RewardType.GEM, Kind.Item)]
    [InlineData(RewardType.TITLE, Kind.Item)]
    [InlineData(RewardType.CHARACTER_VARIATION, Kind.Item)]
    [InlineData(RewardType.VEK, Kind.VEK)]
    [InlineData(RewardType.GEAR, Kind.Gear)]
    [InlineData(RewardType.EMBLEM, Kind.Emblem)]
    [InlineData(RewardType.CHARACTER, Kind.Item)]
    [InlineData(RewardType.EVENT_POINT, Kind.Item)]
    public void A_day_shows_its_reward_as_an_item_a_weapon_a_gear_or_an_emblem(RewardType type, Kind expected)
    {
        var model = GameFlowUtils.CreateLoginBonusRewardViewModel(Reward(type), 1, 1);

        Assert.Equal(expected, model.itemType);
        Assert.Equal(2, model.amount);
    }

    /// <summary>
    /// An end at 14:59:59 UTC is 23:59:59 in Japan, so it stays on the 31st, while 15:00 is already
    /// midnight of the next day. If either end is empty or unreadable, the whole text is empty.
    /// </summary>
    [Theory]
    // Japan is nine hours ahead: an opening at 20:00 UTC falls on the next day there.
    [InlineData("2026-03-01 20:00:00", "2026-03-31 14:59:59", "2026/3/2～2026/3/31")]
    [InlineData("2026-12-31T15:00:00Z", "2027-01-10T03:00:00Z", "2027/1/1～2027/1/10")]
    [InlineData("2026-03-01 00:00:00", "", "")]
    [InlineData("", "2026-03-31 00:00:00", "")]
    [InlineData("not a date", "2026-03-31 00:00:00", "")]
    public void The_period_is_the_two_days_in_japan_time_or_nothing(string opened, string closed, string expected) =>
        Assert.Equal(expected, GameFlowUtils.LoginBonusPeriod(opened, closed));

    [Fact]
    public void An_unsupported_type_leaves_the_close_up_as_it_was()
    {
        var model = new LoginBonusAcquireReward();

        GameFlowUtils.InitLoginBonusAcquireRewardViewModel(model, RewardType.QUEST, 1, 0, 5);

        // Item is also what a new model holds, so the amount is the telling check: 0, not the 5
        // passed in.
        Assert.Equal(LoginBonusAcquireReward.RewardIconType.Item, model.rewardType);
        Assert.Equal(0, model.getAmount);
    }
}
