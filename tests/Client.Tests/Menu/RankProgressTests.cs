using Client.Tests.MasterData;
using Google.FlatBuffers;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.Menu;

/// <summary>The rank gauge's share: the way from the current rank's points to the next rank's.</summary>
[Collection(MasterStatics.Name)]
public sealed class RankProgressTests : MasterTestBase
{
    private static int Rank(FlatBufferBuilder b, uint rank, uint points) =>
        MasterPlayerRankRow.CreateMasterPlayerRankRow(b, rank: rank, necessary_rank_point: points);

    [Theory]
    [InlineData(2, 200, 0.5f)]
    [InlineData(2, 100, 0f)]
    // A record not yet brought up to its rank keeps its bare share; the gauges hold it to their track.
    [InlineData(2, 400, 1.5f)]
    [InlineData(3, 350, 0f)]
    [InlineData(9, 350, 0f)]
    public void The_share_runs_from_the_current_rank_to_the_next_and_is_0_where_they_need_alike(
        int rank,
        int points,
        float share
    )
    {
        Loaded(
            TableFixture.Table(
                MasterPlayerRank.GetRootAsMasterPlayerRank,
                b => Rank(b, 1, 0),
                b => Rank(b, 2, 100),
                b => Rank(b, 3, 300),
                b => Rank(b, 4, 300)
            )
        );

        var progress = ModalProfileExtension.RankProgress(new PlayerStruct { rank = rank, rank_point = points });

        Assert.Equal(share, progress, 3);
    }
}
