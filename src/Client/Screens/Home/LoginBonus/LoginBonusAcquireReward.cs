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

    /// <summary>The close-up writes the reward's name and count whatever its kind, and the weapon and emblem models
    /// hold no count of their own: the builder keeps both here.</summary>
    public int getAmount;
    public string getName = "";
    public System.Action actTouchScreen;
}
