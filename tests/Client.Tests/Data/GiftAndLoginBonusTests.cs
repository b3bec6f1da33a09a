/*
 * Checks how the store turns the server's login bonus progress and gift lists into its own data,
 * and how the home warm-up preloads the pictures of those bonuses. The constructor fills the
 * static master table cache with three small bonuses, two of which have gaps that make a chosen
 * lookup fail. The bonus tests then pass progress to StoreLoginBonus and read the returned error,
 * the log or store.loginBonuses. StoreLoginBonus hands its error back instead of throwing it, and
 * null means success. The table cache outlives a test, so it is cleared before it is filled and
 * again on Dispose.
 */
using Client.Tests.Assets;
using Client.Tests.Assets.Support;
using Client.Tests.Support;
using Engine;
using Engine.UI;
using Google.FlatBuffers;
using Nemor;

namespace Client.Tests.Data;

public sealed class GiftAndLoginBonusTests : StoreFixture
{
    // Bonus 1, banner "caravan": lap row 11 covers lap 1 (days 1-7), row 12 laps 2 and on (days 1-2).
    // Bonus 2: one open-ended lap whose only day has no reward row.
    // Bonus 3: lap row 31 covers lap 1 with day 1 only; row 32, laps 2 and on, has a day without a reward row.
    public GiftAndLoginBonusTests()
    {
        // Put replaces one table type at a time, so a table of another type left by an earlier
        // test would still be found without this.
        MasterTables.Clear();
        MasterTables.Put(
            b =>
                [
                    MasterLoginBonusRow.CreateMasterLoginBonusRow(b, id: 1, image_nameOffset: b.CreateString(Banner)),
                    MasterLoginBonusRow.CreateMasterLoginBonusRow(b, id: 2),
                    MasterLoginBonusRow.CreateMasterLoginBonusRow(b, id: 3),
                ],
            MasterLoginBonus.GetRootAsMasterLoginBonus
        );
        // An end_lap of 0 leaves the range open: day count 8 falls in lap 2, and both that lap and
        // the one after it resolve to row 12.
        MasterTables.Put(
            b =>
                [
                    MasterLoginBonusLapRow.CreateMasterLoginBonusLapRow(
                        b,
                        id: 11,
                        master_login_bonus_id: 1,
                        start_lap: 1,
                        end_lap: 1
                    ),
                    MasterLoginBonusLapRow.CreateMasterLoginBonusLapRow(
                        b,
                        id: 12,
                        master_login_bonus_id: 1,
                        start_lap: 2,
                        end_lap: 0
                    ),
                    MasterLoginBonusLapRow.CreateMasterLoginBonusLapRow(
                        b,
                        id: 21,
                        master_login_bonus_id: 2,
                        start_lap: 1,
                        end_lap: 0
                    ),
                    MasterLoginBonusLapRow.CreateMasterLoginBonusLapRow(
                        b,
                        id: 31,
                        master_login_bonus_id: 3,
                        start_lap: 1,
                        end_lap: 1
                    ),
                    MasterLoginBonusLapRow.CreateMasterLoginBonusLapRow(
                        b,
                        id: 32,
                        master_login_bonus_id: 3,
                        start_lap: 2,
                        end_lap: 0
                    ),
                ],
            MasterLoginBonusLap.GetRootAsMasterLoginBonusLap
        );
        MasterTables.Put(LapDetails, MasterLoginBonusLapDetail.GetRootAsMasterLoginBonusLapDetail);
        // Reward 900 is the one row here. Details 301 and 321 name rewards 999 and 998, so adding
        // either id would stop the missing-reward tests from failing where they should.
        MasterTables.Put(
            b => [MasterLoginBonusRewardRow.CreateMasterLoginBonusRewardRow(b, id: 900)],
            MasterLoginBonusReward.GetRootAsMasterLoginBonusReward
        );
    }

    /// <summary>
    /// Shared by the bonus row, the expected image list and the shipped picture; it must stay a
    /// constant to be usable in InlineData.
    /// </summary>
    private const string Banner = "caravan";

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Writes the day rows of all five laps and returns their offsets in the order Put will store
    /// them. A lap's length is the number of its rows here: seven for row 11, two for row 12, one
    /// for each of the others.
    /// </summary>
    private static int[] LapDetails(FlatBufferBuilder b)
    {
        var rows = new List<int>();
        // Gives lap row 11 the detail ids 101 to 107 for days 1 to 7.
        for (uint day = 1; day <= 7; day++)
            rows.Add(Day(b, 100 + day, 11, day, 900));
        rows.Add(Day(b, 201, 12, 1, 900));
        rows.Add(Day(b, 202, 12, 2, 900));
        rows.Add(Day(b, 301, 21, 1, 999));
        rows.Add(Day(b, 311, 31, 1, 900));
        rows.Add(Day(b, 321, 32, 1, 998));
        return rows.ToArray();
    }

    /// <summary>
    /// Returns an offset that has meaning only inside the builder it was written to, so b must be
    /// the one Put passed in.
    /// </summary>
    private static int Day(FlatBufferBuilder b, uint id, uint lap, uint day, uint reward) =>
        MasterLoginBonusLapDetailRow.CreateMasterLoginBonusLapDetailRow(
            b,
            id: id,
            master_login_bonus_lap_id: lap,
            day_count: day,
            master_login_bonus_reward_id: reward
        );

    private static LoginBonusStruct Progress(uint bonus, uint dayCount) =>
        new() { master_login_bonus_id = bonus, day_count = dayCount };

    /// <summary>
    /// With seven days in lap 1, count 7 is its last day, 8 is day 1 of lap 2 and 9 is day 2. The
    /// next lap has two days in each case: lap 2 follows the first, lap 3 the others, and both use
    /// row 12.
    /// </summary>
    [Theory]
    [InlineData(7u, 11u, 7u, 2)]
    [InlineData(8u, 12u, 1u, 2)]
    [InlineData(9u, 12u, 2u, 2)]
    public void The_day_count_picks_the_lap_and_today(uint dayCount, uint lapRow, uint today, int nextDays)
    {
        Assert.Null(store.StoreLoginBonus([Progress(1, dayCount)]));
        var bonus = store.loginBonuses[1];
        Assert.Equal(
            (lapRow, today, nextDays),
            (
                bonus.masterLoginBonusLap.Id,
                bonus.currentLapDetail.masterLoginBonusLapDetail.DayCount,
                bonus.nextLapDetails.Length
            )
        );
        Assert.Equal(900u, bonus.currentLapDetail.masterLoginBonusReward.Id);
    }

    // The bonus's banner comes first; every day of the lap gets its small icon; today, found by the day of the lap
    // the count falls on, also its large one, right after its small one.
    [Theory]
    [InlineData(2u, 7, 2)]
    [InlineData(9u, 2, 2)]
    [InlineData(8u, 2, 1)]
    public void The_home_preloads_each_days_small_icon_and_todays_large_one(uint dayCount, int days, int today)
    {
        // Replaces the whole reward table, giving row 900 a type and an amount. This has to come
        // before StoreLoginBonus, because the stored bonus holds the reward row found at that
        // time.
        MasterTables.Put(
            b =>
                [
                    MasterLoginBonusRewardRow.CreateMasterLoginBonusRewardRow(
                        b,
                        id: 900,
                        type: RewardType.CRENN,
                        amount: 100
                    ),
                ],
            MasterLoginBonusReward.GetRootAsMasterLoginBonusReward
        );
        // The reward row has no picture name of its own; "coin" is reached through the row with
        // the same reward type.
        MasterTables.Put(
            b =>
                [
                    MasterRewardRow.CreateMasterRewardRow(
                        b,
                        type: RewardType.CRENN,
                        image_nameOffset: b.CreateString("coin")
                    ),
                ],
            MasterReward.GetRootAsMasterReward
        );
        Assert.Null(store.StoreLoginBonus([Progress(1, dayCount)]));

        var images = HomeWarmupState.LoginBonusImages(store.loginBonuses.Values);

        var expected = Enumerable.Repeat(("ImgItem", "ImgItem", "coin", false), days).ToList();
        // The large icon goes in before the banner, so that today can serve as the index
        // unshifted. For count 8 the list becomes banner, small, large, small; for count 9 it is
        // banner, small, small, large.
        expected.Insert(today, ("ImgItem2", "ImgItem2", "coin", true));
        expected.Insert(0, ("ImgLoginBonus", "ImgLoginBonus", Banner, false));
        Assert.Equal(expected, images);
    }

    // The warm-up in a machine of its own, its failure edge leading to a state that records what it was given.
    private static (HomeWarmupState warmup, SeenFatal fatal) Warmup()
    {
        var warmup = new HomeWarmupState();
        var fatal = new SeenFatal();
        warmup.FatalErrorStateTransition = fatal.Edge(warmup);
        // The parameters are built from the root inwards, since each constructor takes the one
        // that encloses it.
        var body = new BodyStateMachineParameter(new BodyStateParameter(new RootStateMachineParameter()));
        var game = new GameStateMachineParameter(new GameStateParameter(body), null, null, null);
        var outGame = new OutGameStateMachineParameter(new OutGameStateParameter(game), null, null);
        warmup.parameter = new HomeWarmupStateParameter(new HomeStateMachineParameter(new HomeStateParameter(outGame)));
        return (warmup, fatal);
    }

    // The banner named by the bonus's row is loaded ahead into the login bonus pool: there, the step goes on; a
    // banner that is not in the content ends the home in the failure screen.
    [Theory]
    [InlineData(Banner, true)]
    [InlineData("lantern", false)]
    public void The_bonus_banner_is_preloaded_and_a_missing_one_is_fatal(string shipped, bool loads)
    {
        // Declared outside the try, so the world is disposed only after the finally block has
        // destroyed the asset pool.
        using var world = new BundleWorld();
        // The bonus row still names "caravan", so shipping only "lantern" leaves the wanted banner
        // out of the content.
        world.ShipPictures(HomeState.LoginBonusImagePool, shipped);
        Assert.Null(store.StoreLoginBonus([Progress(1, 1)]));
        UIAssetPool.Create();
        try
        {
            UIAssetPool.I.CreateImagePool(HomeState.LoginBonusImagePool, 10);
            var (warmup, fatal) = Warmup();
            var finished = false;
            // Preloading gets the join before it is started, and the world then runs until the
            // join's callback sets finished. Checking earlier would look at a load still under
            // way.
            var join = new SynchronizingObject(() => finished = true);

            warmup.PreloadLoginBonusImages(join);
            join.Start();
            world.RunUntil(() => finished);

            Assert.Equal(!loads, fatal.given is not null);
            Assert.Equal(
                loads,
                UIAssetPool
                    .I.imagePools[HomeState.LoginBonusImagePool]
                    .IsLoaded(HomeState.LoginBonusImagePool, HomeState.LoginBonusImagePool, Banner)
            );
        }
        finally
        {
            // The pool is reached through a static instance, so it must go even when an assertion
            // fails, or the next test would meet it.
            UIAssetPool.Destroy();
        }
    }

    [Fact]
    public void A_day_count_of_zero_wraps_to_an_open_ended_lap_without_that_day()
    {
        // The expected 4 agrees with unsigned arithmetic over seven-day laps: 0 - 1 wraps to
        // 4294967295, its remainder by 7 is 3, and adding 1 gives day 4. A lap number that high
        // lands on row 12, which has days 1 and 2 only.
        Assert.Equal("failed to create login bonus data.", store.StoreLoginBonus([Progress(1, 0)]).Message);
        Assert.Contains(logged, m => m.text == "[LoginBonusLapDetail/day_count]4 not found");
    }

    [Fact]
    public void A_missing_reward_fails_the_bonus_and_keeps_those_stored_before()
    {
        // Bonus 1 is stored before bonus 2 fails on reward 999, and the failure does not take it
        // back.
        var error = store.StoreLoginBonus([Progress(1, 3), Progress(2, 1)]);
        Assert.Equal("failed to create login bonus data.", error.Message);
        Assert.Contains(logged, m => m.text == "[LoginBonusReward/id]999 not found");
        Assert.Equal([1u], store.loginBonuses.Keys);

        // A null list counts as no bonuses: it succeeds and empties what was stored.
        Assert.Null(store.StoreLoginBonus(null));
        Assert.Empty(store.loginBonuses);
    }

    // The next lap's days are gathered before today is looked for, so a missing reward there is what is reported.
    [Fact]
    public void The_next_laps_days_are_checked_before_todays_day()
    {
        // Count 3 lies in lap 1, whose row 31 has no day 3, while the next lap's row 32 points to
        // reward 998. Both lookups would fail, so the one logged shows which runs first.
        Assert.Equal("failed to create login bonus data.", store.StoreLoginBonus([Progress(3, 3)]).Message);
        Assert.Contains(logged, m => m.text == "[LoginBonusReward/id]998 not found");
        Assert.DoesNotContain(logged, m =>
            m.text.StartsWith("[LoginBonusLapDetail/day_count]", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_missing_table_leaves_the_bonuses_as_they_were()
    {
        // The second call has to fail before it touches the dictionary, which is why the day count
        // read back is 3 and not 4.
        store.StoreLoginBonus([Progress(1, 3)]);
        MasterTables.Unload<MasterLoginBonusLapDetail>();
        Assert.Equal(
            "MasterLoginBonusLapDetailが読み込まれていません",
            store.StoreLoginBonus([Progress(1, 4)]).Message
        );
        Assert.Equal(3u, store.loginBonuses[1].server.day_count);
    }

    [Fact]
    public void The_gift_list_refills_the_box_and_its_badge()
    {
        // The second list replaces the first: merging them would leave gifts 1, 2 and 3 and a
        // badge of 3.
        store.StoreGiftStructs([new GiftStruct { id = 1 }, new GiftStruct { id = 2 }]);
        Assert.Equal(2, store.giftBadgeNum);
        store.StoreGiftGetSuccessPayload(
            new GiftGetSuccessResponsePayload { data = new GiftGetDataStruct { gifts = [new GiftStruct { id = 3 }] } }
        );
        Assert.Equal([3u], store.gifts.Keys);
        Assert.Equal(1, store.giftBadgeNum);
    }
}
