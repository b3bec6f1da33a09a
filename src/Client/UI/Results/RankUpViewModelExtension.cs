using System.Globalization;
using Engine;
using Nemor;
using RankUp = Nemor.ViewModel.RankUp;

/// <summary>Fills the rank-up popup's model from ranks, player-rank rows or plain numbers.</summary>
public static class RankUpViewModelExtension
{
    public const string RankNotFoundFormat = "[MasterPlayerRank/rank]{0} not found";

    public static void Initialize(this RankUp viewModel, int beforePlayerRank, int afterPlayerRank)
    {
        var ranks = MasterPlayerRankExtension.GetInstance();
        // Without the rank table there is nothing to look the ranks up in; the model keeps what it held.
        if (ranks is null)
            return;
        var before = Find(ranks, beforePlayerRank);
        // A rank the table has no row for cannot be shown; the model keeps what it held rather than fail.
        if (before is null)
            return;
        var after = Find(ranks, afterPlayerRank);
        // The same for the rank reached.
        if (after is null)
            return;
        viewModel.Initialize(before, after);
    }

    public static void Initialize(
        this RankUp viewModel,
        MasterPlayerRankRow beforeMasterPlayerRank,
        MasterPlayerRankRow afterMasterPlayerRank
    ) =>
        viewModel.Initialize(
            (int)beforeMasterPlayerRank.Rank,
            (int)afterMasterPlayerRank.Rank,
            (int)beforeMasterPlayerRank.MaxFollow,
            (int)afterMasterPlayerRank.MaxFollow
        );

    public static void Initialize(
        this RankUp viewModel,
        int numRankBefore,
        int numRankAfter,
        int numFollowBefore,
        int numFollowAfter
    )
    {
        viewModel.numRankBefore = numRankBefore;
        viewModel.numRankAfter = numRankAfter;
        viewModel.numFollowBefore = numFollowBefore;
        viewModel.numFollowAfter = numFollowAfter;
    }

    private static MasterPlayerRankRow Find(MasterPlayerRank ranks, int rank)
    {
        var row = ranks.Find(candidate => candidate.Rank == (uint)rank);
        if (row is null)
            Log.Error(string.Format(CultureInfo.InvariantCulture, RankNotFoundFormat, rank));
        return row;
    }
}
