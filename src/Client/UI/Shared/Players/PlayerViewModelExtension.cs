using Nemor;

/// <summary>The player's own rank progress.</summary>
public static class PlayerViewModelExtension
{
    /// <summary>Writes the rank, and the points within it when the rank table knows the rank; at the top rank no
    /// points remain to the next.</summary>
    public static void Update(this Nemor.ViewModel.Player model)
    {
        var player = GameData.instance.player;
        model.rank = player.rank;
        var ranks = MasterPlayerRankExtension.GetLoader().asset;
        // A rank table not loaded holds no row; the model then keeps the rank alone.
        var row = ranks?.Find((uint)player.rank);
        if (row == null)
            return;
        model.rankPoint = player.rank_point;
        model.currentRankPoint = player.rank_point - (int)row.NecessaryRankPoint;
        var next = ranks.Find((uint)player.rank + 1);
        model.nextRankPoint = next == null ? 0 : (int)next.NecessaryRankPoint - player.rank_point;
    }
}
