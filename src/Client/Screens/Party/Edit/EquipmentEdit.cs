namespace Nemor.ViewModel;

/// <summary>
/// What the shared list and change flow read and write of a weapon or gear edit list's model: every owned item of the
/// kind, the listed ones in display order, the character's three slots as they stood and as the player left them, the
/// sort label and the list's callbacks. Every index is a position in <see cref="allMembers"/>; -1 is an empty slot or
/// no focus. Each kind's model declares these as its own fields, in its own order, and hands them out here.
/// </summary>
public interface IEquipmentEdit<TItem, TIcon>
    where TItem : ViewModel
{
    public const int SlotCount = 3;

    TItem[] allMembers { get; set; }
    int indexFocus { get; set; }
    int[] sortedIndexList { get; set; }
    int[] editMembersBefore { get; set; }
    int[] editMembersAfter { get; set; }
    string textSort { get; set; }
    bool isRefined { get; set; }
    System.Action<TIcon> actOnPreChange { get; set; }
    System.Action actSort { get; set; }
    System.Action actReturn { get; set; }
    System.Action actOk { get; set; }
    System.Action<TIcon> actLongPressIcon { get; set; }
    System.Action<TIcon> actClickIcon { get; set; }
    System.Action actRecommned { get; set; }
}

/// <summary>The weapon edit list's model, with its sort and filter setting.</summary>
public class VekEdit : ViewModel, IEquipmentEdit<VEK, VekIconButton>
{
    public VEK[] allMembers;
    public int indexFocus = INVALID_ARRAY_INDEX;

    // Until a fill the list, slots and sort label stand empty: a model whose character the store lacks is never
    // filled, and its list must still open (empty) rather than fail on what it has not got.
    public int[] sortedIndexList = [];
    public int[] editMembersBefore = [INVALID_ARRAY_INDEX, INVALID_ARRAY_INDEX, INVALID_ARRAY_INDEX];
    public int[] editMembersAfter = [];
    public string textSort = "";
    public bool isRefined;
    public VEKSortModel vekSortModel = new();
    public System.Action<VekIconButton> actOnPreChange;
    public System.Action actSort;
    public System.Action actReturn;
    public System.Action actOk;
    public System.Action<VekIconButton> actLongPressIcon;
    public System.Action<VekIconButton> actClickIcon;
    public System.Action actRecommned;

    VEK[] IEquipmentEdit<VEK, VekIconButton>.allMembers
    {
        get => allMembers;
        set => allMembers = value;
    }
    int IEquipmentEdit<VEK, VekIconButton>.indexFocus
    {
        get => indexFocus;
        set => indexFocus = value;
    }
    int[] IEquipmentEdit<VEK, VekIconButton>.sortedIndexList
    {
        get => sortedIndexList;
        set => sortedIndexList = value;
    }
    int[] IEquipmentEdit<VEK, VekIconButton>.editMembersBefore
    {
        get => editMembersBefore;
        set => editMembersBefore = value;
    }
    int[] IEquipmentEdit<VEK, VekIconButton>.editMembersAfter
    {
        get => editMembersAfter;
        set => editMembersAfter = value;
    }
    string IEquipmentEdit<VEK, VekIconButton>.textSort
    {
        get => textSort;
        set => textSort = value;
    }
    bool IEquipmentEdit<VEK, VekIconButton>.isRefined
    {
        get => isRefined;
        set => isRefined = value;
    }
    System.Action<VekIconButton> IEquipmentEdit<VEK, VekIconButton>.actOnPreChange
    {
        get => actOnPreChange;
        set => actOnPreChange = value;
    }
    System.Action IEquipmentEdit<VEK, VekIconButton>.actSort
    {
        get => actSort;
        set => actSort = value;
    }
    System.Action IEquipmentEdit<VEK, VekIconButton>.actReturn
    {
        get => actReturn;
        set => actReturn = value;
    }
    System.Action IEquipmentEdit<VEK, VekIconButton>.actOk
    {
        get => actOk;
        set => actOk = value;
    }
    System.Action<VekIconButton> IEquipmentEdit<VEK, VekIconButton>.actLongPressIcon
    {
        get => actLongPressIcon;
        set => actLongPressIcon = value;
    }
    System.Action<VekIconButton> IEquipmentEdit<VEK, VekIconButton>.actClickIcon
    {
        get => actClickIcon;
        set => actClickIcon = value;
    }
    System.Action IEquipmentEdit<VEK, VekIconButton>.actRecommned
    {
        get => actRecommned;
        set => actRecommned = value;
    }
}

/// <summary>The gear edit list's model, with its sort setting and the callback of a second piece of one gear.</summary>
public class GearEdit : ViewModel, IEquipmentEdit<Gear, GearIconButton>
{
    public Gear[] allMembers;
    public int indexFocus = INVALID_ARRAY_INDEX;

    // Until a fill the list, slots and sort label stand empty: a model whose character the store lacks is never
    // filled, and its list must still open (empty) rather than fail on what it has not got.
    public int[] sortedIndexList = [];
    public int[] editMembersBefore = [INVALID_ARRAY_INDEX, INVALID_ARRAY_INDEX, INVALID_ARRAY_INDEX];
    public int[] editMembersAfter = [];
    public string textSort = "";
    public bool isRefined;
    public GearSortModel gearSortModel = new();
    public System.Action<GearIconButton> actOnPreChange;
    public System.Action actOnSelectSameGear;
    public System.Action actSort;
    public System.Action actReturn;
    public System.Action actOk;
    public System.Action<GearIconButton> actLongPressIcon;
    public System.Action<GearIconButton> actClickIcon;
    public System.Action actRecommned;

    Gear[] IEquipmentEdit<Gear, GearIconButton>.allMembers
    {
        get => allMembers;
        set => allMembers = value;
    }
    int IEquipmentEdit<Gear, GearIconButton>.indexFocus
    {
        get => indexFocus;
        set => indexFocus = value;
    }
    int[] IEquipmentEdit<Gear, GearIconButton>.sortedIndexList
    {
        get => sortedIndexList;
        set => sortedIndexList = value;
    }
    int[] IEquipmentEdit<Gear, GearIconButton>.editMembersBefore
    {
        get => editMembersBefore;
        set => editMembersBefore = value;
    }
    int[] IEquipmentEdit<Gear, GearIconButton>.editMembersAfter
    {
        get => editMembersAfter;
        set => editMembersAfter = value;
    }
    string IEquipmentEdit<Gear, GearIconButton>.textSort
    {
        get => textSort;
        set => textSort = value;
    }
    bool IEquipmentEdit<Gear, GearIconButton>.isRefined
    {
        get => isRefined;
        set => isRefined = value;
    }
    System.Action<GearIconButton> IEquipmentEdit<Gear, GearIconButton>.actOnPreChange
    {
        get => actOnPreChange;
        set => actOnPreChange = value;
    }
    System.Action IEquipmentEdit<Gear, GearIconButton>.actSort
    {
        get => actSort;
        set => actSort = value;
    }
    System.Action IEquipmentEdit<Gear, GearIconButton>.actReturn
    {
        get => actReturn;
        set => actReturn = value;
    }
    System.Action IEquipmentEdit<Gear, GearIconButton>.actOk
    {
        get => actOk;
        set => actOk = value;
    }
    System.Action<GearIconButton> IEquipmentEdit<Gear, GearIconButton>.actLongPressIcon
    {
        get => actLongPressIcon;
        set => actLongPressIcon = value;
    }
    System.Action<GearIconButton> IEquipmentEdit<Gear, GearIconButton>.actClickIcon
    {
        get => actClickIcon;
        set => actClickIcon = value;
    }
    System.Action IEquipmentEdit<Gear, GearIconButton>.actRecommned
    {
        get => actRecommned;
        set => actRecommned = value;
    }
}
