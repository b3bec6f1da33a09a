using System;

namespace Nemor.ViewModel;

/// <summary>
/// The list of what is about to go: sold pieces with what they bring, or (on the training screen) the materials a
/// reinforcement or an evolution consumes with the Crenn it needs.
/// </summary>
public class ModalSellConfirmList : ViewModel
{
    public enum Mode
    {
        Sell = 0,
        Reinforce = 1,
        Evolution = 2,
    }

    public Mode mode;
    public IconButtonType iconButtonType;
    public VEK[] veks;
    public Gear[] gears;
    public Item[] items;
    public int numTip;
    public int numCrenn;
    public int numNeedCrenn;
    public bool isEnoughCrenn;
    public Action<VekIconButton> actLongPressVek;
    public Action<GearIconButton> actLongPressGear;
    public Action<ItemIconButton> actLongPressItem;
    public Action actReturn;
    public Action actOk;
}

/// <summary>The question asked before rare weapons or gear are sold.</summary>
public class ModalSellConfirmHighRarity : ViewModel
{
    public IconButtonType iconButtonType;
    public Action actReturn;
    public Action actOk;
}
