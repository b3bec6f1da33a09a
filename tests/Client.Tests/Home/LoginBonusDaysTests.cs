/*
 * Checks how one login bonus reward row becomes the view model of a day cell, and how the close-up
 * of the day's reward is filled. The first class goes through LoginBonusState and looks at the
 * day's standing, kind and amount. The second goes through GameFlowUtils, which also takes names
 * and images from the master tables, so its constructor fills them and Dispose empties them around
 * each test. In both classes a small helper builds the reward row in a FlatBuffer of its own.
 */
using Google.FlatBuffers;
using Nemor;
using Nemor.ViewModel;
using Xunit;
using Day = Nemor.ViewModel.LoginBonusReward.AcquirableDay;

namespace Client.Tests.Home;

public class LoginBonusDaysTests
{
    /// <summary>
    /// The row's value stays 0 here, as these tests look only at the day's standing, its kind and
    /// its amount.
    /// </summary>
    private static MasterLoginBonusRewardRow Reward(RewardType type, uint amount)
    {
        var builder = new FlatBufferBuilder(64);
        // Finish has to come before the buffer is read, since it writes the root offset that
        // GetRootAs follows. The row then reads its fields straight from the builder's buffer, so
        // each call takes a new builder.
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
        // Only days below the count are acquired: with a count of 9, day 8 is, while day 9 is
        // Today and not yet acquired. Next is exactly the count plus one, so day 11 is neither.
        var model = LoginBonusState.CreateLoginBonusRewardViewModel(Reward(RewardType.GEM, 50), day, dayCount);

        Assert.Equal(expected, model.acquirableDay);
        Assert.Equal(acquired, model.isAcquired);
        Assert.Equal(day.ToString(System.Globalization.CultureInfo.InvariantCulture), model.day);
    }

    [Fact]
    public void A_day_carries_its_reward_kind_and_amount()
    {
        var model = LoginBonusState.CreateLoginBonusRewardViewModel(Reward(RewardType.CRENN, 5000), 1, 1);

        Assert.Equal(LoginBonusReward.ItemType.Item, model.itemType);
        Assert.Equal(5000, model.amount);
    }
}

/// <summary>The reward rows of Crenn and an emblem, and emblem 3, for the day cells' and the close-up's own models.</summary>
public sealed class LoginBonusRewardModelTests : Client.Tests.Data.StoreFixture
{
    /// <summary>
    /// The tables are static and outlive a test, so they are cleared before the rows go in. xUnit
    /// makes a new instance for each test, so this runs every time.
    /// </summary>
    public LoginBonusRewardModelTests()
    {
        Client.Tests.Data.MasterTables.Clear();
        // Strings must be finished before a FlatBuffers table is begun. As arguments they are
        // created before the row call runs, which keeps that order.
        Client.Tests.Data.MasterTables.Put(
            b =>
                [
                    MasterRewardRow.CreateMasterRewardRow(
                        b,
                        type: RewardType.CRENN,
                        nameOffset: b.CreateString("クレン"),
                        image_nameOffset: b.CreateString("crenn_icon")
                    ),
                ],
            MasterReward.GetRootAsMasterReward
        );
        // The id 3 is what the emblem tests pass as the reward's value; changing one without the
        // other leaves the name and image unfound.
        Client.Tests.Data.MasterTables.Put(
            b =>
                [
                    MasterEmblemRow.CreateMasterEmblemRow(
                        b,
                        id: 3,
                        nameOffset: b.CreateString("灯"),
                        image_nameOffset: b.CreateString("emblem_003")
                    ),
                ],
            MasterEmblem.GetRootAsMasterEmblem
        );
        // The close-up names the reward from every reward table, so the others stand empty.
        Client.Tests.Data.MasterTables.Put(_ => [], MasterVEK.GetRootAsMasterVEK);
        Client.Tests.Data.MasterTables.Put(_ => [], MasterGear.GetRootAsMasterGear);
        Client.Tests.Data.MasterTables.Put(_ => [], MasterItem.GetRootAsMasterItem);
        Client.Tests.Data.MasterTables.Put(_ => [], MasterTitle.GetRootAsMasterTitle);
        Client.Tests.Data.MasterTables.Put(_ => [], MasterCharacter.GetRootAsMasterCharacter);
        Client.Tests.Data.MasterTables.Put(_ => [], MasterCharacterVariation.GetRootAsMasterCharacterVariation);
    }

    public override void Dispose()
    {
        // The tables go first, then the fixture's own cleanup, so that no later test finds these
        // rows.
        Client.Tests.Data.MasterTables.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Takes the value as well, because an emblem is found by it; Crenn passes 0 and is found by
    /// its type.
    /// </summary>
    private static MasterLoginBonusRewardRow Row(RewardType type, uint value, uint amount)
    {
        var builder = new FlatBufferBuilder(64);
        builder.Finish(
            MasterLoginBonusRewardRow.CreateMasterLoginBonusRewardRow(builder, 1, 1, type, value, 0, amount)
        );
        return MasterLoginBonusRewardRow.GetRootAsMasterLoginBonusRewardRow(builder.DataBuffer);
    }

    [Fact]
    public void A_day_fills_the_model_of_its_kind_without_a_count_on_the_icon()
    {
        var day = GameFlowUtils.CreateLoginBonusRewardViewModel(Row(RewardType.CRENN, 0, 5000), 1, 1);

        Assert.Equal(LoginBonusReward.ItemType.Item, day.itemType);
        // The icon's own number stays 0 and switched off, while the 5000 is carried by the day's
        // amount below.
        Assert.Equal(
            ("クレン", "crenn_icon", false, 0),
            (day.item.name, day.item.assetString, day.item.isUseNum, day.item.number)
        );
        Assert.Equal(5000, day.amount);
        Assert.Empty(logged);

        var emblem = GameFlowUtils.CreateLoginBonusRewardViewModel(Row(RewardType.EMBLEM, 3, 1), 2, 1);
        Assert.Equal(LoginBonusReward.ItemType.Emblem, emblem.itemType);
        Assert.Equal(("灯", "emblem_003"), (emblem.emblem.name, emblem.emblem.assetString));
    }

    [Fact]
    public void The_close_up_fills_todays_item_with_its_amount_and_an_emblem_from_its_row()
    {
        var crenn = new LoginBonusAcquireReward();
        // The caller makes the model and the method fills it in place; the last argument is the
        // amount.
        GameFlowUtils.InitLoginBonusAcquireRewardViewModel(crenn, RewardType.CRENN, 0, 0, 5000);
        var emblem = new LoginBonusAcquireReward();
        GameFlowUtils.InitLoginBonusAcquireRewardViewModel(emblem, RewardType.EMBLEM, 3, 0, 1);

        // Unlike the day cell, the close-up puts the amount on the item itself: number is 5000 and
        // isUseNum is true.
        Assert.Equal(
            (LoginBonusAcquireReward.RewardIconType.Item, 5000, true),
            (crenn.rewardType, crenn.getItem.number, crenn.getItem.isUseNum)
        );
        Assert.Equal(LoginBonusAcquireReward.RewardIconType.Emblem, emblem.rewardType);
        Assert.Equal(("灯", "emblem_003"), (emblem.getEmblem.name, emblem.getEmblem.assetString));
    }
}
