using System;

namespace Nemor.ViewModel;

/// <summary>An event's point rewards, in master order, with the points each needs and whether it is reached.</summary>
public class ModalRewardList : ViewModel
{
    /// <summary>One reward row.</summary>
    public class Reward
    {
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
    public Reward[] rewards = [];
    public int indexFocus;
    public string textEventTitle = "";
    public Action actInfo;
    public Action actReturn;
}
