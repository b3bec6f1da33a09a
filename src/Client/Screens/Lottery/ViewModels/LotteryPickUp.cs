using System;
using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>The featured prizes of a lottery, one page each, with the icon row that pages between them.</summary>
public class LotteryPickUp : ViewModel
{
    /// <summary>One featured prize in the model of its kind; the others stay empty.</summary>
    public class PickUpItem
    {
        public ItemType itemType;
        public VEK vek = new();
        public Gear gear = new();
        public Item item = new();
        public Character character = new();

        /// <summary>How many an item prize gives, as shown; empty for the other kinds.</summary>
        // Made empty, not none: a row of another kind never sets it, and the item page writes it to its text as it stands.
        public string amount = "";
        public bool useIconPickUp;
    }

    public int selectedIndex;
    public List<PickUpItem> pickUpItemList = [];
    public Action<VEK> actVekTestPlay;
    public Action actClickVekThumb;
    public Action actClickCharacterProfile;
    public Action actClose;
}

/// <summary>A page per weapon with the icon row that pages between them.</summary>
public class VekPickUp : ViewModel
{
    public int selectedIndex;
    public List<VEK> vekList = [];
    public Action actClickVekThumb;
    public Action actClose;
}

/// <summary>A page per gear with the icon row that pages between them.</summary>
public class GearPickUp : ViewModel
{
    public int selectedIndex;
    public List<Gear> gearList = [];
    public Action actClickThumb;
    public Action actClose;
}
