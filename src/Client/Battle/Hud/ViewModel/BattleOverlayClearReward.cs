/*
 * Holds a reward of one of several kinds; all four models start non-null and rewardType starts at
 * Item.
 */
namespace Nemor.ViewModel;

/// <summary>The first-clear reward overlay.</summary>
public class BattleOverlayClearReward : ViewModel
{
    public VEK getVek = new();
    public Gear getGear = new();
    public Item getItem = new();
    public Emblem getEmblem = new();
    public IconButtonType rewardType = IconButtonType.Item;
    public Action actTouchScreen;
}
