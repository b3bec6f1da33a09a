namespace Nemor.ViewModel;

/// <summary>The event points of a cleared event quest and the point rewards this battle crossed.</summary>
public class BattleEventPoint : ViewModel
{
    /// <summary>One point reward with the stretch of its gauge that this battle filled.</summary>
    public class Reward
    {
        public int numEpBefore;
        public int numEpAfter;
        public int numEpMin;
        public int numEpMax;
        public VEK rewardVek = new();
        public Gear rewardGear = new();
        public Item rewardItem = new();
        public Emblem rewardEmblem = new();
        public IconButtonType rewardType = IconButtonType.Item;
        public string textRewardName;
    }

    public int numGetClear;
    public int numGetDrop;
    public int numGetTotal;
    public int numTotal;

    /// <summary>Empty when there is nothing to get; the view then shows a note instead of rewards.</summary>
    public Reward[] rewards = [];
    public Action actTouchScreen;

    // The next goal as one reward, which this page does not show.
    public bool isNextEnabled;
    public int numNextNow = -1;
    public int numNextMax = -1;
    public VEK rewardVek = new();
    public Gear rewardGear = new();
    public Item rewardItem = new();
    public IconButtonType rewardType = IconButtonType.Item;
    public string textRewardName;
}
