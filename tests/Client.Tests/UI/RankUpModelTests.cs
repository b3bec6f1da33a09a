/*
 * Fills the rank-up model from a small player-rank table and compares its four numbers and the
 * logged errors. Each case loads the table first, then calls Initialize with the two ranks.
 */
using Client.Tests.MasterData;
using Google.FlatBuffers;
using Nemor;
using Tests.Fixtures;
using RankUp = Nemor.ViewModel.RankUp;

namespace Client.Tests.UI;

/// <summary>The rank-up popup's model filled from two ranks through the player-rank table.</summary>
[Collection(MasterStatics.Name)]
public sealed class RankUpModelTests : MasterTestBase
{
    private static int Rank(FlatBufferBuilder b, uint rank, uint follow) =>
        MasterPlayerRankRow.CreateMasterPlayerRankRow(b, rank: rank, max_follow: follow);

    [Theory]
    [InlineData(1, 2, new[] { 1, 2, 10, 12 }, null)]
    [InlineData(9, 2, new[] { 0, 0, 0, 0 }, "[MasterPlayerRank/rank]9 not found")]
    [InlineData(1, 8, new[] { 0, 0, 0, 0 }, "[MasterPlayerRank/rank]8 not found")]
    public void Both_ranks_are_looked_up_and_a_missing_one_leaves_the_model_as_it_was(
        int before,
        int after,
        int[] numbers,
        string? error
    )
    {
        // Only ranks 1 and 2 exist. In the third case rank 1 is found but 8 is not, and the
        // numbers still stay 0, so nothing may be written until both lookups succeed.
        Loaded(
            TableFixture.Table(MasterPlayerRank.GetRootAsMasterPlayerRank, b => Rank(b, 1, 10), b => Rank(b, 2, 12))
        );
        var model = new RankUp();

        model.Initialize(before, after);

        Assert.Equal(
            numbers,
            new[] { model.numRankBefore, model.numRankAfter, model.numFollowBefore, model.numFollowAfter }
        );
        Assert.Equal(error is null ? [] : new[] { error }, Errors);
    }
}
