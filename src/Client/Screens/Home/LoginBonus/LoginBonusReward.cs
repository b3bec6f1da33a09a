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

    public AcquirableDay acquirableDay;
    public RewardType rewardType;
    public string day = "";
    public int amount;
    public bool isAcquired;
}
