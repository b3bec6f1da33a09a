/*
 * Binds the shared edit behaviour to its two kinds, weapon and gear. Each view owns the
 * serialisable state as plain fields and passes itself to the base class through the fields
 * property, so the base reads and writes that same storage. Initialize loads the pending slots
 * from the model, taps rearrange them, and OK or return copies the filled ones back to the model.
 * The subclasses add the scroll list, the MP need and the skill texts, and the gear view also
 * vetoes a pick before the base changes any slot.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>The weapon edit list of one character.</summary>
public class VekEditUIView
    : EquipmentEditUIView<VekEdit, VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember>,
        IEquipmentEditView<VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember>
{
    public IconButtonVekVirtualScrollView virtualScrollViewVek;
    public VekEditGroupInfo info;
    /// <summary>
    /// When this is empty, the base Awake fills it from the child members. A position here is used
    /// as the slot number, so it has to agree with each member's indexEditMember.
    /// </summary>
    public List<VekEditGroupMember> editMemberList = [];
    public VekIconButton iconButtonTemplate;
    public XIUIText textSort;
    public XIUIFrame selectFilter;

    // An asset that sets no icon scale draws its icons at their own size, not at none.
    public Vector3 iconInfoScale = Vector3.one;
    public Vector3 iconListScale = Vector3.one;
    public Vector3 iconEditScale = Vector3.one;
    /// <summary>
    /// One entry per slot: an index into the model's allMembers, or INVALID_ARRAY_INDEX for an
    /// empty slot. A pick already held elsewhere swaps with the focused slot: from [4, empty, 7]
    /// with slot 1 focused, picking 7 gives [4, 7, empty].
    /// </summary>
    public List<int> editMembersTemp =
    [
        ViewModel.INVALID_ARRAY_INDEX,
        ViewModel.INVALID_ARRAY_INDEX,
        ViewModel.INVALID_ARRAY_INDEX,
    ];
    /// <summary>
    /// Counts in allMembers, not in the sorted list, so the selection survives a new sort or
    /// filter.
    /// </summary>
    public int indexSelected = ViewModel.INVALID_ARRAY_INDEX;

    // No slot and no item wait for the wearer's consent until a worn item is picked: a fix before that places nothing.
    public int preEdit = ViewModel.INVALID_ARRAY_INDEX;
    /// <summary>
    /// Written together with preEdit when a worn item is picked. The later takeover checks only the
    /// range of preEdit before it places this index, so the two must be set as a pair.
    /// </summary>
    public int preMemberIndex = ViewModel.INVALID_ARRAY_INDEX;

    protected override IEquipmentEditView<VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember> fields => this;

    /// <summary>
    /// The interface properties share their names with the public fields, which a class can only
    /// allow through explicit implementation.
    /// </summary>
    VekEditGroupInfo IEquipmentEditView<VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember>.info => info;
    List<VekEditGroupMember> IEquipmentEditView<
        VEK,
        VekIconButton,
        VekEditGroupInfo,
        VekEditGroupMember
    >.editMemberList => editMemberList;
    VekIconButton IEquipmentEditView<VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember>.iconButtonTemplate =>
        iconButtonTemplate;
    XIUIText IEquipmentEditView<VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember>.textSort => textSort;
    XIUIFrame IEquipmentEditView<VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember>.selectFilter => selectFilter;
    Vector3 IEquipmentEditView<VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember>.iconInfoScale => iconInfoScale;
    Vector3 IEquipmentEditView<VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember>.iconListScale => iconListScale;
    Vector3 IEquipmentEditView<VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember>.iconEditScale => iconEditScale;

    /// <summary>
    /// The setter is needed because Initialize swaps in a whole new list; a reference kept from
    /// before then no longer shows the pending slots.
    /// </summary>
    List<int> IEquipmentEditView<VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember>.editMembersTemp
    {
        get => editMembersTemp;
        set => editMembersTemp = value;
    }
    int IEquipmentEditView<VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember>.indexSelected
    {
        get => indexSelected;
        set => indexSelected = value;
    }
    int IEquipmentEditView<VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember>.preEdit
    {
        get => preEdit;
        set => preEdit = value;
    }
    int IEquipmentEditView<VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember>.preMemberIndex
    {
        get => preMemberIndex;
        set => preMemberIndex = value;
    }

    protected override DynamicVirtualScrollView<VEK, VekIconButton> list => virtualScrollViewVek;

    // The weapon panel's skill name belongs to its asset; only the short description is written.
    protected override void SetSkillInfo(VekEditGroupInfo panel, VEK item) =>
        Write(panel.textSkillInfo, item.activeSkillDescriptionShort);

    protected override int NeedMp(VEK item) => item.needMp;

    /// <summary>
    /// Redraws the panel, slot and list icons from the items they already show; the pending slots
    /// and the selection stay as they are.
    /// </summary>
    public override void ChangeVekIconButton() => RefreshIcons();

    /// <summary>
    /// Takes the weapon's id, not its index in the list. The model is changed first because the
    /// redraw reads the items.
    /// </summary>
    public void SetVEKFavorite(uint vekId, bool flag)
    {
        viewModel.SetVEKFavorite(vekId, flag);
        ChangeVekIconButton();
    }
}

/// <summary>The gear edit list of one character, which also refuses a second piece of one gear.</summary>
public class GearEditUIView
    : EquipmentEditUIView<GearEdit, Gear, GearIconButton, GearEditGroupInfo, GearEditGroupMember>,
        IEquipmentEditView<Gear, GearIconButton, GearEditGroupInfo, GearEditGroupMember>
{
    public IconButtonGearVirtualScrollView virtualScrollView;
    public GearEditGroupInfo info;
    public List<GearEditGroupMember> editMemberList = [];
    public GearIconButton iconButtonTemplate;
    public XIUIText textSort;
    public XIUIFrame selectFilter;

    // An asset that sets no icon scale draws its icons at their own size, not at none.
    public Vector3 iconInfoScale = Vector3.one;
    public Vector3 iconListScale = Vector3.one;
    public Vector3 iconEditScale = Vector3.one;
    /// <summary>
    /// Holds allMembers indices by slot, as in the weapon view; the same-gear check below also
    /// reads it directly.
    /// </summary>
    public List<int> editMembersTemp =
    [
        ViewModel.INVALID_ARRAY_INDEX,
        ViewModel.INVALID_ARRAY_INDEX,
        ViewModel.INVALID_ARRAY_INDEX,
    ];
    public int indexSelected = ViewModel.INVALID_ARRAY_INDEX;

    // No slot and no item wait for the wearer's consent until a worn item is picked: a fix before that places nothing.
    public int preEdit = ViewModel.INVALID_ARRAY_INDEX;
    public int preMemberIndex = ViewModel.INVALID_ARRAY_INDEX;

    protected override IEquipmentEditView<Gear, GearIconButton, GearEditGroupInfo, GearEditGroupMember> fields => this;

    GearEditGroupInfo IEquipmentEditView<Gear, GearIconButton, GearEditGroupInfo, GearEditGroupMember>.info => info;
    List<GearEditGroupMember> IEquipmentEditView<
        Gear,
        GearIconButton,
        GearEditGroupInfo,
        GearEditGroupMember
    >.editMemberList => editMemberList;
    GearIconButton IEquipmentEditView<
        Gear,
        GearIconButton,
        GearEditGroupInfo,
        GearEditGroupMember
    >.iconButtonTemplate => iconButtonTemplate;
    XIUIText IEquipmentEditView<Gear, GearIconButton, GearEditGroupInfo, GearEditGroupMember>.textSort => textSort;
    XIUIFrame IEquipmentEditView<Gear, GearIconButton, GearEditGroupInfo, GearEditGroupMember>.selectFilter =>
        selectFilter;
    Vector3 IEquipmentEditView<Gear, GearIconButton, GearEditGroupInfo, GearEditGroupMember>.iconInfoScale =>
        iconInfoScale;
    Vector3 IEquipmentEditView<Gear, GearIconButton, GearEditGroupInfo, GearEditGroupMember>.iconListScale =>
        iconListScale;
    Vector3 IEquipmentEditView<Gear, GearIconButton, GearEditGroupInfo, GearEditGroupMember>.iconEditScale =>
        iconEditScale;

    List<int> IEquipmentEditView<Gear, GearIconButton, GearEditGroupInfo, GearEditGroupMember>.editMembersTemp
    {
        get => editMembersTemp;
        set => editMembersTemp = value;
    }
    int IEquipmentEditView<Gear, GearIconButton, GearEditGroupInfo, GearEditGroupMember>.indexSelected
    {
        get => indexSelected;
        set => indexSelected = value;
    }
    int IEquipmentEditView<Gear, GearIconButton, GearEditGroupInfo, GearEditGroupMember>.preEdit
    {
        get => preEdit;
        set => preEdit = value;
    }
    int IEquipmentEditView<Gear, GearIconButton, GearEditGroupInfo, GearEditGroupMember>.preMemberIndex
    {
        get => preMemberIndex;
        set => preMemberIndex = value;
    }

    protected override DynamicVirtualScrollView<Gear, GearIconButton> list => virtualScrollView;

    /// <summary>
    /// Writes both skill texts, unlike the weapon panel. Write skips a text the asset does not have
    /// and shows a null string as empty.
    /// </summary>
    protected override void SetSkillInfo(GearEditGroupInfo panel, Gear item)
    {
        Write(panel.textSkillName, item.personalSkillName);
        Write(panel.textSkillInfo, item.personalSkillInfo);
    }

    protected override int NeedMp(Gear item) => item.needMp;

    // Another slot, not the focused one, already holds a piece of the same gear.
    protected override bool StopsOnSameMaster(Gear picked, int pickedIndex)
    {
        // Pieces without a master row would otherwise all share INVALID_ID and count as the same
        // gear.
        if (picked.masterId == ViewModel.INVALID_ID)
            return false;
        var model = viewModel;
        for (var slot = 0; slot < editMembersTemp.Count; slot++)
        {
            var held = editMembersTemp[slot];
            // Skips an empty slot, which has no member to look up, the picked piece itself, which
            // may move between slots, and the focused slot, whose piece the pick would replace.
            // With slots [5, 8, empty] and slot 0 focused, a piece sharing its master with 5
            // passes, while one sharing it with 8 is stopped.
            if (held == ViewModel.INVALID_ARRAY_INDEX || held == pickedIndex || slot == model.indexFocus)
                continue;
            if (model.allMembers[held].masterId != picked.masterId)
                continue;
            // Raise turns touch off before the callback and does nothing when there is none. The
            // pick is refused either way, since the true answer makes OnClickIcon return before it
            // touches the slots or the selection.
            Raise(model.actOnSelectSameGear);
            return true;
        }
        return false;
    }

    public override void ChangeGearIconButton() => RefreshIcons();

    /// <summary>
    /// Looks the gear up by id and updates the model before the redraw, so the icons are refreshed
    /// with the new flag.
    /// </summary>
    public void SetGearFavorite(uint gearId, bool flag)
    {
        viewModel.SetGearFavorite(gearId, flag);
        ChangeGearIconButton();
    }
}
