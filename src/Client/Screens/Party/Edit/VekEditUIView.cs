using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>The weapon edit list of one character.</summary>
public class VekEditUIView : EquipmentEditUIView<VekEdit, VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember>
{
    private const int NoIndex = ViewModel.INVALID_ARRAY_INDEX;

    public IconButtonVekVirtualScrollView virtualScrollViewVek;
    public VekEditGroupInfo info;
    public List<VekEditGroupMember> editMemberList = [];
    public VekIconButton iconButtonTemplate;
    public XIUIText textSort;
    public XIUIFrame selectFilter;
    public Vector3 iconInfoScale = Vector3.one;
    public Vector3 iconListScale = Vector3.one;
    public Vector3 iconEditScale = Vector3.one;
    public List<int> editMembersTemp = [NoIndex, NoIndex, NoIndex];
    public int indexSelected = NoIndex;
    public int preEdit = NoIndex;
    public int preMemberIndex = NoIndex;

    protected override DynamicVirtualScrollView<VEK, VekIconButton> list => virtualScrollViewVek;
    protected override VekEditGroupInfo infoPanel => info;
    protected override List<VekEditGroupMember> slotMembers => editMemberList;
    protected override VekIconButton iconTemplate => iconButtonTemplate;
    protected override XIUIText sortLabel => textSort;
    protected override XIUIFrame filterMark => selectFilter;
    protected override Vector3 infoScale => iconInfoScale;
    protected override Vector3 listScale => iconListScale;
    protected override Vector3 editScale => iconEditScale;

    protected override List<int> pending
    {
        get => editMembersTemp;
        set => editMembersTemp = value;
    }

    protected override int selected
    {
        get => indexSelected;
        set => indexSelected = value;
    }

    protected override int waitingSlot
    {
        get => preEdit;
        set => preEdit = value;
    }

    protected override int waitingItem
    {
        get => preMemberIndex;
        set => preMemberIndex = value;
    }

    // The weapon panel's skill name belongs to its asset; only the short description is written.
    protected override void SetSkillInfo(VekEditGroupInfo panel, VEK item) =>
        Write(panel.textSkillInfo, item.activeSkillDescriptionShort);

    protected override int NeedMp(VEK item) => item.needMp;

    public override void ChangeVekIconButton() => RefreshIcons();

    public void SetVEKFavorite(uint vekId, bool flag)
    {
        viewModel.SetVEKFavorite(vekId, flag);
        ChangeVekIconButton();
    }
}

/// <summary>The gear edit list of one character, which also refuses a second piece of one gear.</summary>
public class GearEditUIView
    : EquipmentEditUIView<GearEdit, Gear, GearIconButton, GearEditGroupInfo, GearEditGroupMember>
{
    private const int NoIndex = ViewModel.INVALID_ARRAY_INDEX;

    public IconButtonGearVirtualScrollView virtualScrollView;
    public GearEditGroupInfo info;
    public List<GearEditGroupMember> editMemberList = [];
    public GearIconButton iconButtonTemplate;
    public XIUIText textSort;
    public XIUIFrame selectFilter;
    public Vector3 iconInfoScale = Vector3.one;
    public Vector3 iconListScale = Vector3.one;
    public Vector3 iconEditScale = Vector3.one;
    public List<int> editMembersTemp = [NoIndex, NoIndex, NoIndex];
    public int indexSelected = NoIndex;
    public int preEdit = NoIndex;
    public int preMemberIndex = NoIndex;

    protected override DynamicVirtualScrollView<Gear, GearIconButton> list => virtualScrollView;
    protected override GearEditGroupInfo infoPanel => info;
    protected override List<GearEditGroupMember> slotMembers => editMemberList;
    protected override GearIconButton iconTemplate => iconButtonTemplate;
    protected override XIUIText sortLabel => textSort;
    protected override XIUIFrame filterMark => selectFilter;
    protected override Vector3 infoScale => iconInfoScale;
    protected override Vector3 listScale => iconListScale;
    protected override Vector3 editScale => iconEditScale;

    protected override List<int> pending
    {
        get => editMembersTemp;
        set => editMembersTemp = value;
    }

    protected override int selected
    {
        get => indexSelected;
        set => indexSelected = value;
    }

    protected override int waitingSlot
    {
        get => preEdit;
        set => preEdit = value;
    }

    protected override int waitingItem
    {
        get => preMemberIndex;
        set => preMemberIndex = value;
    }

    protected override void SetSkillInfo(GearEditGroupInfo panel, Gear item)
    {
        Write(panel.textSkillName, item.personalSkillName);
        Write(panel.textSkillInfo, item.personalSkillInfo);
    }

    protected override int NeedMp(Gear item) => item.needMp;

    // Another slot, not the focused one, already holds a piece of the same gear.
    protected override bool StopsOnSameMaster(Gear picked, int pickedIndex)
    {
        if (picked.masterId == ViewModel.INVALID_ID)
            return false;
        var model = viewModel;
        for (var slot = 0; slot < editMembersTemp.Count; slot++)
        {
            var held = editMembersTemp[slot];
            if (held == ViewModel.INVALID_ARRAY_INDEX || held == pickedIndex || slot == model.indexFocus)
                continue;
            if (model.allMembers[held].masterId != picked.masterId)
                continue;
            Raise(model.actOnSelectSameGear);
            return true;
        }
        return false;
    }

    public override void ChangeGearIconButton() => RefreshIcons();

    public void SetGearFavorite(uint gearId, bool flag)
    {
        viewModel.SetGearFavorite(gearId, flag);
        ChangeGearIconButton();
    }
}
