namespace Nemor.ViewModel;

/// <summary>One row of the gift box: the reward in the model of its kind, why it was sent and how long it waits.</summary>
public class Gift : ViewModel
{
    public uint id;
    public IconButtonType type = IconButtonType.Item;
    public VEK rewardVek = new();
    public Gear rewardGear = new();
    public Item rewardItem = new();
    public Emblem rewardEmblem = new();
    public Character rewardCharacter = new();
    public string description = "";

    /// <summary>Time left before the gift expires; empty when it never does.</summary>
    public string expireDate = "";
    public int amount;
    public bool isActiveExpireDate = true;
}
