namespace Nemor.ViewModel;

/// <summary>One mission row: its headline, progress and the reward in the model of its kind.</summary>
public class Mission : ViewModel
{
    public uint id;

    // Every reward model is made with the row: the shared reward fill writes into the one of the reward's kind in
    // place, and the labels start empty until it names them.
    public VEK rewardVek = new();
    public Gear rewardGear = new();
    public Item rewardItem = new();
    public Emblem rewardEmblem = new();
    public Character rewardChara = new();
    public IconButtonType rewardType = IconButtonType.Item;
    public string textMissionInfo = "";
    public string textRewardName = "";
    public int numReward;
    public int numProgressNumerator;
    public int numProgressDenominator;
    public bool isEnableGet;
    public string textEventLimit = "";
    public bool isEventBannerVisible;

    /// <summary>Place of a weekly mission in its chain; -1 for every other mission.</summary>
    public int numWeeklyMission = -1;
}
