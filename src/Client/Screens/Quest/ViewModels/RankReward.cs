namespace Nemor.ViewModel;

/// <summary>One reward of an event ranking band; only the model of its kind is set.</summary>
public class RankReward : ViewModel
{
    public VEK rewardVek;
    public Gear rewardGear;
    public Item rewardItem;
    public Emblem rewardEmblem;
    public IconButtonType rewardType = IconButtonType.Item;

    // The texts start empty: a band's reward is drawn with both labels whether or not its builder named it.
    public string textName = "";
    public string textInfo = "";
}
