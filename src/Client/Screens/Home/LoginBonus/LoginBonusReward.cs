namespace Nemor.ViewModel;

/// <summary>One day of a login bonus sheet: its day number, reward and whether it is today's, the next or taken.</summary>
public class LoginBonusReward : ViewModel
{
    public enum AcquirableDay
    {
        None = 0,
        Today = 1,
        Next = 2,
    }

    public enum ItemType
    {
        Item = 0,
        Gear = 1,
        VEK = 2,
        Emblem = 3,
    }

    public AcquirableDay acquirableDay;
    public ItemType itemType;

    /// <summary>The reward as the kind of <see cref="itemType"/> shows it; the day's builder fills the one it names.</summary>
    public VEK vek = new();
    public Gear gear = new();
    public Item item = new();
    public Emblem emblem = new();

    public string day = "";
    public int amount;
    public bool isAcquired;
}
