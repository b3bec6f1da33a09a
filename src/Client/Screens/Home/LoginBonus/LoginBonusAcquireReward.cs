namespace Nemor.ViewModel;

/// <summary>The close-up of today's reward: which picture set shows, the reward's name and amount.</summary>
public class LoginBonusAcquireReward : ViewModel
{
    public enum RewardIconType
    {
        Chara = 0,
        Vek = 1,
        Gear = 2,
        Item = 3,
        Emblem = 4,
    }

    /// <summary>Today's reward as the kind of <see cref="rewardType"/> shows it.</summary>
    public VEK getVek = new();

    public Gear getGear = new();
    public Item getItem = new();
    public Emblem getEmblem = new();
    public RewardIconType rewardType = RewardIconType.Item;

    /// <summary>The table's reward type and value, which name the reward and pick an item's picture.</summary>
    public RewardType getType;
    public uint getValue;
    public int getLevel;
    public int getAmount;
    public string getName = "";
    public System.Action actTouchScreen;
}
