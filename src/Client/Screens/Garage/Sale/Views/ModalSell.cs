using System;
using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>
/// The sell selection modal: the listed weapons, gear or items, the choice (in the order it was made) and what it
/// brings, and the events of every button and tile. For items the choice is each listed item's own count.
/// </summary>
public class ModalSell : ViewModel
{
    /// <summary>One chosen weapon or gear: its owned id, its place in the current list, and how many go.</summary>
    public class SellInfo
    {
        public uint id;
        public int index;
        public int amount;
    }

    public IconButtonType iconButtonType;
    public VEK[] veks;
    public Gear[] gears;
    public Item[] items;
    public VEKSortModel vekSortModel = new();
    public GearSortModel gearSortModel = new();
    public List<SellInfo> sellInfoList = [];
    public int numTip;
    public int numCrenn;
    public int numSelectLimit;

    // Shown by the training screen's variants of the sale, not by this modal.
    public int numNeedCrenn;
    public int numExp;
    public int numPossesionCrenn;

    public Action actReset;
    public Action actSelect;
    public Action<VekIconButton> actSelectStackableVek;
    public Action<GearIconButton> actSelectStackableGear;
    public Action actSort;
    public Action actPopupFinished;
    public Action<VekIconButton> actLongPressVek;
    public Action<GearIconButton> actLongPressGear;
    public Action<ItemIconButton> actLongPressItem;
    public Action<ItemIconButton> actClickItem;
    public Action actReturn;
    public Action actOk;
}
