/*
 * Checks three small pieces of profile data: progress within a player rank, emblem models and the
 * text for the last login. The constructor loads a two-step rank table and one emblem. The
 * last-login test also pins the static server clock, which Dispose resets together with the tables
 * so that later tests don't inherit it.
 */
using Client.Tests.Data;
using Corvel.NativeUtilities;
using Nemor;
using Xunit;
using Emblem = Nemor.ViewModel.Emblem;
using PlayerModel = Nemor.ViewModel.Player;

namespace Client.Tests.UI.Shared;

public class PlayerAndEmblemTests : StoreFixture
{
    public PlayerAndEmblemTests()
    {
        MasterTables.Clear();
        MasterTables.Put(
            b =>
                [
                    MasterPlayerRankRow.CreateMasterPlayerRankRow(b, rank: 1, necessary_rank_point: 0),
                    MasterPlayerRankRow.CreateMasterPlayerRankRow(b, rank: 2, necessary_rank_point: 100),
                ],
            MasterPlayerRank.GetRootAsMasterPlayerRank
        );
        MasterTables.Put(
            b =>
                [
                    MasterEmblemRow.CreateMasterEmblemRow(
                        b,
                        id: 5,
                        nameOffset: b.CreateString("星"),
                        image_nameOffset: b.CreateString("emblem_005")
                    ),
                ],
            MasterEmblem.GetRootAsMasterEmblem
        );
    }

    public override void Dispose()
    {
        MasterTables.Clear();
        ServerTime.referenceServerTime = null;
        base.Dispose();
    }

    /// <summary>
    /// Thresholds are running totals: at rank 1, 40 - 0 = 40 is earned and 100 - 40 = 60 is left.
    /// At rank 2, 130 - 100 = 30 is earned.
    /// </summary>
    [Theory]
    [InlineData(1, 40, 40, 60)]
    [InlineData(2, 130, 30, 0)] // the top rank has nothing left to reach
    [InlineData(9, 130, 0, 0)] // an unknown rank writes the rank alone
    public void Rank_progress_counts_from_this_rank_to_the_next(int rank, int points, int current, int next)
    {
        store.player = new PlayerStruct { rank = rank, rank_point = points };
        var model = new PlayerModel();

        model.Update();

        Assert.Equal(rank, model.rank);
        Assert.Equal((current, next), (model.currentRankPoint, model.nextRankPoint));
    }

    [Fact]
    public void Emblems_fill_from_their_row_and_keep_their_values_when_it_is_missing()
    {
        var model = new Emblem();
        model.UpdateForReward(5);
        Assert.Equal(("emblem_005", "星"), (model.assetString, model.name));

        // There is no emblem 6, so the values of emblem 5 have to survive. They are read through
        // Clone, which checks the copy as well.
        model.UpdateForReward(6);

        Assert.Equal(("emblem_005", "星"), (model.Clone().assetString, model.Clone().name));
        Assert.Equal("[MasterEmblem/id]6 not found", Assert.Single(logged).text);
    }

    [Fact]
    public void Last_login_is_relative_below_thirty_days()
    {
        var now = new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        ServerTime.referenceServerTime = now;
        // The server time and the boot clock reading are set as a pair, so that the current time
        // starts from the chosen moment.
        ServerTime.referenceElapsedSecondsSinceSystemBoot = SystemTime.GetElapsedSecondsSinceSystemBoot();
        long Ago(TimeSpan span) => GameFlowUtils.GetUnixTimeStamp(now - span);

        // Whole days are counted, so 29 days and 23 hours is still 29. From exactly 30 days on the
        // text no longer gives a number of its own, and 400 days reads the same.
        Assert.Equal("29日前", SupporterViewModelExtension.GetLastLoginString(Ago(new TimeSpan(29, 23, 0, 0))));
        Assert.Equal("30日以上前", SupporterViewModelExtension.GetLastLoginString(Ago(TimeSpan.FromDays(30))));
        Assert.Equal("30日以上前", SupporterViewModelExtension.GetLastLoginString(Ago(TimeSpan.FromDays(400))));
    }
}
