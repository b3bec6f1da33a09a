/*
 * Holds one reward for a view; the three reward models exist from construction, while
 * textRewardName stays null until set.
 */
namespace Nemor.ViewModel;

/// <summary>The model of a single event-reward view.</summary>
public class BattleEventReward : ViewModel
{
    public VEK rewardVek = new();
    public Gear rewardGear = new();
    public Item rewardItem = new();
    public IconButtonType rewardType = IconButtonType.Item;
    public string textRewardName;
    public int numReward;
    public Action actTouchScreen;
}
