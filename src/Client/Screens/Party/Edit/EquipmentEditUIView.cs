using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>What a change flow asks of its list beyond the model: a new sort shown, a waiting pick taken over.</summary>
public interface IEquipmentEditList
{
    void SetSort();

    void SetPreChangeFix();
}

/// <summary>
/// The fields of a weapon or gear edit list that the shared behaviour works on. Each kind's view declares them as its
/// own fields, in its own order, and hands them out here.
/// </summary>
public interface IEquipmentEditView<TItem, TIcon, TInfo, TMember>
{
    TInfo info { get; }
    List<TMember> editMemberList { get; }
    TIcon iconButtonTemplate { get; }
    XIUIText textSort { get; }
    XIUIFrame selectFilter { get; }
    Vector3 iconInfoScale { get; }
    Vector3 iconListScale { get; }
    Vector3 iconEditScale { get; }
    List<int> editMembersTemp { get; set; }
    int indexSelected { get; set; }
    int preEdit { get; set; }
    int preMemberIndex { get; set; }
}

/// <summary>
/// The full-screen list on which the player arranges one character's three weapon or gear slots. The view keeps the
/// pending arrangement itself (its editMembersTemp) and hands it out only on OK or return; a pick of an item another
/// character wears asks first, and every callback disables the view's touch before it is raised.
/// </summary>
public abstract class EquipmentEditUIView<TModel, TItem, TIcon, TInfo, TMember>
    : ModelBasedUIView<TModel>,
        IEquipmentEditList
    where TModel : Nemor.ViewModel.ViewModel, IEquipmentEdit<TItem, TIcon>, new()
    where TItem : Nemor.ViewModel.ViewModel, IEquipmentItem, new()
    where TIcon : ModelBasedIconButton<TItem>, IEquipmentIcon
    where TInfo : EquipmentEditGroupInfo<TIcon>
    where TMember : EquipmentEditGroupMember<TIcon>
{
    public const string SeTap = "tap";
    public const string SeSelectEdit = "tap_btn_select_edit";
    private const int NoIndex = Nemor.ViewModel.ViewModel.INVALID_ARRAY_INDEX;
    private const int FirstTutorialFocus = 0;
    private const int FilterOn = 1;
    private const int FilterOff = 0;
    private const int PanelEmpty = 0;
    private const int PanelShown = 1;

    /// <summary>The kind's own view, whose fields the shared behaviour reads and writes.</summary>
    protected abstract IEquipmentEditView<TItem, TIcon, TInfo, TMember> fields { get; }

    protected abstract DynamicVirtualScrollView<TItem, TIcon> list { get; }

    /// <summary>Fills the panel's skill texts from the item.</summary>
    protected abstract void SetSkillInfo(TInfo panel, TItem item);

    /// <summary>The gear rule: raises the same-gear callback and answers true when the pick must stop there.</summary>
    protected virtual bool StopsOnSameMaster(TItem picked, int pickedIndex) => false;

    protected override void Awake()
    {
        base.Awake();
        // Templates cannot list references: the slots are the members of the asset in their authored order.
        if (fields.editMemberList.Count == 0)
            fields.editMemberList.AddRange(sceneObject.GetComponentsInChildren<TMember>(true));
        // A slot's own button focuses it and its delete button empties it; both name the slot, so code wires them.
        foreach (var member in fields.editMemberList)
        {
            var slot = member;
            if (slot.GetComponent<Button>() is { } focus)
                focus.onClick.AddListener(() => OnClickEditMember(slot));
            if (slot.btnDelete && slot.btnDelete.GetComponent<Button>() is { } delete)
                delete.onClick.AddListener(() => OnClickDelete(slot));
        }
        if (fields.iconButtonTemplate)
            fields.iconButtonTemplate.sceneObject.SetActive(false);
    }

    protected override void RefreshView() { }

    public override void Initialize()
    {
        var model = viewModel;
        fields.editMembersTemp = [.. Slots(model.editMembersBefore)];
        if (list)
        {
            list.onUpdate = UpdateRow;
            list.Initialize(Listed());
        }
        for (var slot = 0; slot < fields.editMemberList.Count; slot++)
            ShowSlot(slot);
        fields.indexSelected = model.indexFocus == NoIndex ? NoIndex : Temp(model.indexFocus);
        ShowPanel();
        MarkList();
        ShowFocus();
        ShowSort();
        SetContaintsTouchEnable(false);
    }

    /// <summary>After a new sort or filter: the label, the list in its new order at its scroll position, touch back.</summary>
    public void SetSort()
    {
        ShowSort();
        if (list)
            list.Rebuild(Listed());
        MarkList();
        SetContaintsTouchEnable(true);
    }

    /// <summary>Takes over the item that waited for the wearer's consent, into the slot chosen for it.</summary>
    public void SetPreChangeFix()
    {
        // With no worn item waiting (no slot was chosen for one) there is nothing to place.
        if (fields.preEdit >= 0 && fields.preEdit < fields.editMembersTemp.Count)
        {
            fields.editMembersTemp[fields.preEdit] = fields.preMemberIndex;
            fields.indexSelected = fields.preMemberIndex;
            ShowSlot(fields.preEdit);
        }
        MarkList();
        ShowFocus();
        ShowPanel();
        PlaySe(SeSelectEdit);
        SetContaintsTouchEnable(true);
    }

    /// <summary>After a recommendation was put into the model's slots: shown afresh, with touch.</summary>
    public void SetData()
    {
        Initialize();
        PlaySe(SeSelectEdit);
        SetContaintsTouchEnable(true);
    }

    protected void RefreshIcons()
    {
        var panel = fields.info ? fields.info.iconButton : null;
        if (panel)
        {
            panel.RefreshImmediate();
            panel.HideEditMarks();
        }
        foreach (var member in fields.editMemberList)
        {
            if (!member.iconButton)
                continue;
            member.iconButton.RefreshImmediate();
            member.iconButton.HideEditMarks();
            // A refresh makes an icon touchable again; the slot under it takes the tap.
            member.iconButton.SetTouchEnable(false);
        }
        if (list)
            list.Refresh();
    }

    public void OnClickIcon(TIcon icon)
    {
        var model = viewModel;
        var picked = IndexOf(icon);
        if (picked == NoIndex)
            return;
        var focus = model.indexFocus;
        if (focus != NoIndex && Temp(focus) == picked)
            return;
        var item = model.allMembers[picked];
        if (StopsOnSameMaster(item, picked))
            return;
        if (item.itemEquipped && AskForWornItem(icon, picked, focus))
            return;
        fields.indexSelected = fields.indexSelected == picked ? NoIndex : picked;
        var sound = SeTap;
        var heldIn = fields.editMembersTemp.IndexOf(picked);
        if (focus != NoIndex)
        {
            if (heldIn >= 0 && heldIn != focus)
            {
                fields.editMembersTemp[heldIn] = Temp(focus);
                ShowSlot(heldIn);
            }
            fields.editMembersTemp[focus] = picked;
            ShowSlot(focus);
            sound = SeSelectEdit;
        }
        else if (heldIn < 0 && fields.editMembersTemp.IndexOf(NoIndex) is var empty and >= 0)
        {
            fields.editMembersTemp[empty] = picked;
            ShowSlot(empty);
            sound = SeSelectEdit;
        }
        PlaySe(sound);
        ShowPanel();
        MarkList();
        if (!model.useTutorial)
            return;
        // The guide's pick is marked at once. The rest of the list could keep its old marks during the guide, but a
        // piece that the pick put out of its slot would then still show as edited, so the list is re-marked first,
        // as for any other pick.
        item.itemSelected = true;
        item.itemEdited = true;
        icon.RefreshImmediate();
        model.actClickIcon?.Invoke(icon);
    }

    public void OnLongPressIcon(TIcon icon) => Raise(viewModel.actLongPressIcon, icon);

    public void OnClickEditMember(TMember member)
    {
        var model = viewModel;
        if (model.indexFocus == member.indexEditMember)
        {
            model.indexFocus = NoIndex;
            fields.indexSelected = NoIndex;
        }
        else
        {
            model.indexFocus = member.indexEditMember;
            fields.indexSelected = member.indexAllMember;
        }
        MarkList();
        ShowFocus();
        ShowPanel();
    }

    public void OnClickDelete(TMember member)
    {
        var slot = member.indexEditMember;
        if (slot < 0 || slot >= fields.editMembersTemp.Count)
            return;
        if (fields.editMembersTemp[slot] == fields.indexSelected)
            fields.indexSelected = NoIndex;
        member.indexAllMember = NoIndex;
        fields.editMembersTemp[slot] = NoIndex;
        MarkList();
        ShowSlot(slot);
        ShowFocus();
        ShowPanel();
    }

    public void OnClickSort() => Raise(viewModel.actSort);

    public void OnClickRecommend() => Raise(viewModel.actRecommned);

    public void OnClickOk() => Leave(viewModel.actOk);

    public void OnClickReturn() => Leave(viewModel.actReturn);

    // Another character wears the item: with a focused slot, or else with a free one, the player is asked first.
    private bool AskForWornItem(TIcon icon, int picked, int focus)
    {
        var slot = focus != NoIndex ? focus : fields.editMembersTemp.IndexOf(NoIndex);
        if (slot < 0)
            return false;
        fields.preEdit = slot;
        fields.preMemberIndex = picked;
        PlaySe(SeTap);
        Raise(viewModel.actOnPreChange, icon);
        return true;
    }

    protected void Raise(System.Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }

    protected void Raise(System.Action<TIcon> action, TIcon icon)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action(icon);
    }

    private void Leave(System.Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.editMembersAfter = [.. fields.editMembersTemp.FindAll(index => index != NoIndex)];
        action();
    }

    private TItem[] Listed()
    {
        var model = viewModel;
        var members = model.allMembers ?? [];
        var listed = new List<TItem>();
        foreach (var index in model.sortedIndexList ?? [])
            if (index >= 0 && index < members.Length)
                listed.Add(members[index]);
        return [.. listed];
    }

    private int IndexOf(TIcon icon)
    {
        var model = viewModel;
        foreach (var index in model.sortedIndexList ?? [])
            if (ReferenceEquals(model.allMembers[index], icon.viewModel))
                return index;
        return NoIndex;
    }

    protected int Temp(int slot) =>
        slot >= 0 && slot < fields.editMembersTemp.Count ? fields.editMembersTemp[slot] : NoIndex;

    private static IEnumerable<int> Slots(int[] before)
    {
        for (var slot = 0; slot < IEquipmentEdit<TItem, TIcon>.SlotCount; slot++)
            yield return before is not null && slot < before.Length ? before[slot] : NoIndex;
    }

    private void ShowSlot(int slot)
    {
        if (slot < 0 || slot >= fields.editMemberList.Count)
            return;
        var member = fields.editMemberList[slot];
        if (!member.iconButton && fields.iconButtonTemplate && member.iconContainer)
        {
            member.iconButton = Instantiate(fields.iconButtonTemplate, member.iconContainer);
            member.iconButton.sceneObject.SetActive(true);
            member.iconButton.transform.localScale = fields.iconEditScale;
            CentreOnContainer(member.iconButton);
            member.iconButton.SetTouchEnable(false);
        }
        var index = Temp(slot);
        var show = index != NoIndex;
        if (show && member.iconButton)
        {
            member.iconButton.viewModel = viewModel.allMembers[index];
            member.iconButton.RefreshImmediate();
            member.iconButton.HideEditMarks();
            // A refresh makes an icon touchable again; the slot under it takes the tap.
            member.iconButton.SetTouchEnable(false);
        }
        member.indexAllMember = show ? index : NoIndex;
        if (member.btnDelete)
            member.btnDelete.SetActive(show);
        if (member.iconContainer)
            member.iconContainer.sceneObject.SetActive(show);
    }

    // The copies come from the list's cell, which hangs from its top-left corner: an icon stands centred on its
    // slot or panel point instead, inside the frame drawn around it.
    private static void CentreOnContainer(Component icon)
    {
        if (icon.transform is RectTransform rect)
        {
            var middle = new Vector2(0.5f, 0.5f);
            rect.anchorMin = rect.anchorMax = rect.pivot = middle;
            rect.anchoredPosition = Vector2.zero;
        }
        icon.transform.localPosition = Vector3.zero;
    }

    private void ShowPanel()
    {
        var info = fields.info;
        if (!info.iconButton && fields.iconButtonTemplate && info.iconContainer)
        {
            var icon = Instantiate(fields.iconButtonTemplate, info.iconContainer);
            icon.sceneObject.SetActive(true);
            icon.transform.localScale = fields.iconInfoScale;
            CentreOnContainer(icon);
            icon.AddLongPressListener(_ => OnLongPressIcon(icon));
            info.iconButton = icon;
        }
        // A model whose character the store lacked was never filled: it has no item to show.
        if (fields.indexSelected == NoIndex || viewModel.allMembers is null)
        {
            if (info.selectFrame)
                info.selectFrame.Num = PanelEmpty;
            return;
        }
        if (info.selectFrame)
            info.selectFrame.Num = PanelShown;
        var item = viewModel.allMembers[fields.indexSelected];
        if (info.iconButton)
        {
            info.iconButton.viewModel = item;
            info.iconButton.RefreshImmediate();
            info.iconButton.HideEditMarks();
        }
        var status = item.itemStatus;
        Write(info.textName, item.itemName);
        Write(info.textNeedMp, NeedMp(item));
        Write(info.textHp, status.HP);
        Write(info.textMp, status.MP);
        Write(info.textAtp, status.ATP);
        Write(info.textDfp, status.DFP);
        Write(info.textSor, status.SOR);
        Write(info.textMgr, status.MGR);
        Write(info.textVit, status.VIT);
        Write(info.textLck, status.LCK);
        SetSkillInfo(info, item);
    }

    protected abstract int NeedMp(TItem item);

    protected static void Write(XIUIText text, string value)
    {
        if (text)
            text.Text = value ?? "";
    }

    protected static void Write(XIUIText text, int value)
    {
        if (text)
            text.Num = value;
    }

    private void MarkList()
    {
        var model = viewModel;
        foreach (var index in model.sortedIndexList ?? [])
        {
            var item = model.allMembers[index];
            item.itemSelected = index == fields.indexSelected;
            item.itemEdited = fields.editMembersTemp.Contains(index);
            if (item.itemEdited)
                item.itemEquipped = false;
        }
        if (list)
            list.Refresh();
    }

    private void ShowFocus()
    {
        foreach (var member in fields.editMemberList)
            if (member.selectFrame)
                member.selectFrame.SetActive(member.indexEditMember == viewModel.indexFocus);
    }

    private void ShowSort()
    {
        Write(fields.textSort, viewModel.textSort);
        if (fields.selectFilter)
            fields.selectFilter.Num = viewModel.isRefined ? FilterOn : FilterOff;
    }

    private void UpdateRow(DynamicVirtualScrollView<TItem, TIcon>.ListItem row, TItem item)
    {
        var icon = row.item;
        if (row.onClick is not null)
            icon.RemoveClickListener(row.onClick);
        if (row.onLongPress is not null)
            icon.RemoveLongPressListener(row.onLongPress);
        row.onClick = _ => OnClickIcon(icon);
        row.onLongPress = null;
        var model = viewModel;
        var first =
            model.sortedIndexList is { Length: > 0 }
            && ReferenceEquals(model.allMembers[model.sortedIndexList[0]], item);
        if (model.useTutorial && first)
        {
            SetTutorialTarget(icon.transform);
            icon.AddClickListener(row.onClick);
        }
        else
        {
            icon.AddClickListener(row.onClick);
            row.onLongPress = _ => OnLongPressIcon(icon);
            icon.AddLongPressListener(row.onLongPress);
        }
        icon.transform.localScale = fields.iconListScale;
        icon.viewModel = item;
        icon.RefreshImmediate();
    }

    // The guide points at the first listed item through the view's first focus object.
    private void SetTutorialTarget(Transform target)
    {
        while (tutorialFocusList.Count <= FirstTutorialFocus)
            tutorialFocusList.Add(new TutorialFocusObject());
        tutorialFocusList[FirstTutorialFocus].focusChild = target;
    }
}
