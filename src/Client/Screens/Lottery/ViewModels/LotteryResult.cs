using System;

namespace Nemor.ViewModel;

/// <summary>The view model of a lottery draw's result screen.</summary>
public partial class LotteryResult : LotteryCommon
{
    /// <summary>
    /// One drawn thing: which icon shows it and the child model that fills that icon. Only the model of its kind is
    /// made; the other three stay null, and every reader looks at the kind first.
    /// </summary>
    public class ResultItem
    {
        public IconButtonType iconButtonType = IconButtonType.Vek;
        public VEK vek;
        public Gear gear;
        public Item item;
        public Character character;
    }

    /// <summary>The lottery drawn, whose buttons draw it again.</summary>
    public Lottery lottery = new();

    // The drawn rows come with the result's fill; this screen fills no weapon or gear arrays of its own.
    public ResultItem[] resultItems;
    public int numGetTip;
    public VEK[] veks;
    public Gear[] gears;
    public Action actInfo;
    public Action actProfile;
    public Action actReturn;
    public Action<VekIconButton> actVek;
    public Action<GearIconButton> actGear;
    public Action<ItemIconButton> actItem;
    public Action<CharacterIconButton> actCharacter;
}
