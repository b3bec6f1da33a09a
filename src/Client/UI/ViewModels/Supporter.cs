namespace Nemor.ViewModel;

/// <summary>A supporter: another player's character that fights beside the party, or a quest's scripted guest.
/// A <see cref="PlayerId"/> of 0 means no supporter is set.</summary>
public partial class Supporter : ViewModel
{
    private const int SlotCount = 3;

    public ulong PlayerId;
    public string Name;
    public string Title;
    public int Rank;
    public string Comment;
    public bool IsFriend;
    public int LastLoggedIn;
    public VEK[] Veks = NewSlots<VEK>();
    public Gear[] Gears = NewSlots<Gear>();
    public Character Character = new();
    public Status Status = new();
    public string emblemAssetString;
    public string textLogin;
    public bool isFollower;
    public bool isFollow;
    public bool isNpcSupporter;
    public bool hasFirstCoopPlay;

    private static T[] NewSlots<T>()
        where T : new() => Enumerable.Range(0, SlotCount).Select(_ => new T()).ToArray();
}
