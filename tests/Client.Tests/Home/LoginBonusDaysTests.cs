using Google.FlatBuffers;
using Nemor;
using Nemor.ViewModel;
using Xunit;
using Day = Nemor.ViewModel.LoginBonusReward.AcquirableDay;

namespace Client.Tests.Home;

public class LoginBonusDaysTests
{
    private static MasterLoginBonusRewardRow Reward(RewardType type, uint amount)
    {
        var builder = new FlatBufferBuilder(64);
        builder.Finish(MasterLoginBonusRewardRow.CreateMasterLoginBonusRewardRow(builder, 1, 1, type, 0, 0, amount));
        return MasterLoginBonusRewardRow.GetRootAsMasterLoginBonusRewardRow(builder.DataBuffer);
    }

    [Theory]
    // Day 9 of a bonus: the second lap's sheet runs 8 to 14, with 8 taken, 9 today and 10 next.
    [InlineData(8, 9, Day.None, true)]
    [InlineData(9, 9, Day.Today, false)]
    [InlineData(10, 9, Day.Next, false)]
    [InlineData(11, 9, Day.None, false)]
    [InlineData(1, 1, Day.Today, false)]
    [InlineData(7, 6, Day.Next, false)]
    public void A_day_is_taken_today_or_next_by_the_current_day_count(
        int day,
        int dayCount,
        Day expected,
        bool acquired
    )
    {
        var model = LoginBonusState.CreateLoginBonusRewardViewModel(Reward(RewardType.GEM, 50), day, dayCount);

        Assert.Equal(expected, model.acquirableDay);
        Assert.Equal(acquired, model.isAcquired);
        Assert.Equal(day.ToString(System.Globalization.CultureInfo.InvariantCulture), model.day);
    }

    [Fact]
    public void A_day_carries_its_reward_kind_and_amount()
    {
        var model = LoginBonusState.CreateLoginBonusRewardViewModel(Reward(RewardType.CRENN, 5000), 1, 1);

        Assert.Equal(RewardType.CRENN, model.rewardType);
        Assert.Equal(5000, model.amount);
    }
}
