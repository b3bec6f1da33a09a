/*
 * Holds the data the garage view draws and the callbacks its taps run. GarageExtension fills the
 * lists and the states bind the actions.
 */
using System;

namespace Nemor.ViewModel;

/// <summary>The garage's four lists, their sort models, the counters and the callbacks of every tap.</summary>
public class Garage : ViewModel
{
    public IconButtonType tabType = IconButtonType.Vek;
    /// <summary>
    /// A list stays null until GarageExtension first updates its tab, and only the list of the
    /// current tab is renewed.
    /// </summary>
    public Character[] charas;
    public VEK[] veks;
    public Gear[] gears;
    public Item[] items;
    public CharacterSortModel characterSortModel = new();
    public VEKSortModel vekSortModel = new();
    public GearSortModel gearSortModel = new();
    public int numVek;
    public int numVekMax;
    public int numGear;
    public int numGearMax;
    public int numItem;
    public int numItemMax;
    public Action actSort;
    public Action actSell;
    public Action actPlus;
    public Action actReturn;
    public Action<IconButtonType> actOnChangeTab;
    public Action<CharacterIconButton> actChara;
    public Action<CharacterIconButton> actLongPressChara;
    public Action<VekIconButton> actVek;
    public Action<GearIconButton> actGear;
    public Action<ItemIconButton> actItem;
}
