namespace Nemor.ViewModel;

/// <summary>A supporter: another player's character that fights beside the party.</summary>
public partial class Supporter : ViewModel
{
    public ulong PlayerId;
    public string Name;
    public string Title;
    public int Rank;
    public string Comment;
    public Character Character = new();
    public string emblemAssetString;
    public bool isFollower;
    public bool isFollow;
    public bool hasFirstCoopPlay;
}
