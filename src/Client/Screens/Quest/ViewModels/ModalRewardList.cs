using System;

namespace Nemor.ViewModel;

/// <summary>An event's point rewards, in master order, with the points each needs and whether it is reached.</summary>
public class ModalRewardList : ViewModel
{
    /// <summary>One reward row.</summary>
    public class Reward
    {
        // Every kind's model starts made and the name empty: the row builder fills the model of the reward's kind
        // in place, and a row of another kind leaves the rest unused.
        public VEK rewardVek = new();
        public Gear rewardGear = new();
        public Item rewardItem = new();
        public Emblem rewardEmblem = new();
        public IconButtonType rewardType = IconButtonType.Item;
        public string textRewardName = "";
        public int numNeed;
        public bool isGet;
    }

    public int numPossesion;

    // No rows and no title until the event's rewards are read: the list and the title label take them as they are.
    public Reward[] rewards = [];
    public int indexFocus;
    public string textEventTitle = "";
    public Action actInfo;
    public Action actReturn;
}
