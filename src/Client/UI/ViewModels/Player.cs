namespace Nemor.ViewModel;

/// <summary>A player's rank and rank points for display.</summary>
public partial class Player : ViewModel
{
    public int rank;
    public int rankPoint;
    public int currentRankPoint;
    public int nextRankPoint;
}
