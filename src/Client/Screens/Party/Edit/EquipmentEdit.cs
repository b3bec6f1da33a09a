namespace Nemor.ViewModel;

/// <summary>
/// The model of a weapon or gear edit list: every owned item of the kind, the listed ones in display order, the
/// character's three slots as they stood and as the player left them, the sort label and the list's callbacks.
/// Every index is a position in <see cref="allMembers"/>; -1 is an empty slot or no focus.
/// </summary>
// A model of one kind alone would declare its sort model right after isRefined, and the gear model its same-gear
// callback right after actOnPreChange; the two kinds share this one model instead of two copies, so those fields
// stand in the kind's own class after the shared ones: two copies of the list's model and rules would have to be kept
// in step by hand, and one that drifted would edit the two kinds' slots differently. Templates and code reach every
// field by name, never by place, so the order binds nothing.
public abstract class EquipmentEdit<TItem, TIcon> : ViewModel
    where TItem : ViewModel
{
    public const int SlotCount = 3;
    public const int NoIndex = -1;

    public TItem[] allMembers;
    public int indexFocus = NoIndex;
    public int[] sortedIndexList = [];
    public int[] editMembersBefore = [NoIndex, NoIndex, NoIndex];
    public int[] editMembersAfter = [];
    public string textSort = "";
    public bool isRefined;
    public System.Action<TIcon> actOnPreChange;
    public System.Action actSort;
    public System.Action actReturn;
    public System.Action actOk;
    public System.Action<TIcon> actLongPressIcon;
    public System.Action<TIcon> actClickIcon;
    public System.Action actRecommned;
}

/// <summary>The weapon edit list's model, with its sort and filter setting.</summary>
public class VekEdit : EquipmentEdit<VEK, VekIconButton>
{
    public VEKSortModel vekSortModel = new();
}

/// <summary>The gear edit list's model, with its sort setting and the callback of a second piece of one gear.</summary>
public class GearEdit : EquipmentEdit<Gear, GearIconButton>
{
    public GearSortModel gearSortModel = new();
    public System.Action actOnSelectSameGear;
}
