using Nemor.ViewModel;

/// <summary>The weapon edit list of one character.</summary>
public class VekEditUIView : EquipmentEditUIView<VekEdit, VEK, VekIconButton, VekEditGroupInfo, VekEditGroupMember>
{
    public IconButtonVekVirtualScrollView virtualScrollViewVek;

    protected override DynamicVirtualScrollView<VEK, VekIconButton> list => virtualScrollViewVek;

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
    public IconButtonGearVirtualScrollView virtualScrollView;

    protected override DynamicVirtualScrollView<Gear, GearIconButton> list => virtualScrollView;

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
