/*
 * Draws the party editor and keeps the party being edited as positions in the model's allMembers,
 * with -1 for an empty place. Initialize copies the stored places into editMembersTemp; taps on
 * the list, the places and the delete buttons then change that copy and the chosen character, and
 * redraw the affected parts. Exchanging two places takes two steps: the tap records the pair and
 * asks, and SetPreChangeFix carries it out once confirmed. Leaving writes the edited places back
 * to the model. Callbacks are raised with the view's touch switched off, so whoever receives them
 * has to give it back.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>The party editor's panel of the chosen member: portrait, profile, strength, skills and equipment.</summary>
public class PartyEditGroupCharaInfo : Behaviour
{
    public XIUIFrame selectFrame;
    public LoadImage charaLoader;
    public XIUIText textName;
    public XIUIText textSubName;
    public XIUIText textClassNumber;
    public XIUIText textLv;
    public SceneObject labelMax;
    public AlignmentIcon rarityStar;
    public ZUIImageChanger attackType;
    public ZUIImageChanger classType;
    public XIUIText textStrength;
    public XIUIText textForceAbility;
    public XIUIText textForceLv;
    /// <summary>
    /// Shows stringLvMax once the ability is at its highest level, and otherwise the number of that
    /// highest level.
    /// </summary>
    public XIUIText labelForceLvMax;
    public XIUIText textPsName;
    public XIUIText textPsNum;
    public RectTransform vek;
    /// <summary>
    /// Filled by CreateIcons. An icon's position in the list is the weapon slot it shows.
    /// </summary>
    public List<VekIconButton> vekIconButtonList = [];
    public RectTransform gear;
    public List<GearIconButton> gearIconButtonList = [];
}

/// <summary>One place of the edited party.</summary>
public class PartyEditGroupMember : Behaviour
{
    public SceneObject charaContainer;
    public RectTransform iconContainer;
    public CharacterIconButton iconButton;
    public SceneObject selectFrame;
    public SceneObject btnDelete;
    /// <summary>
    /// The place's number, counted from 0. It is what indexFocus is compared with and the position
    /// used in editMembersTemp.
    /// </summary>
    public int indexEditMember;
    /// <summary>
    /// Repeats this place's entry of editMembersTemp so that a tap on the place can choose its
    /// member. SetEditMember keeps the two in step.
    /// </summary>
    public int indexAllMember = ViewModel.INVALID_ARRAY_INDEX;
}

/// <summary>
/// The party editor: the three places, the list of characters and the chosen member's panel. The edited party lives
/// in <see cref="editMembersTemp"/> until OK; a character is never in two places, and the last member stays.
/// </summary>
public class PartyEditUIView : ModelBasedUIView<PartyEdit>
{
    public const string SeTap = "tap";
    public const string SeSelectEdit = "tap_btn_select_edit";
    public const string UnselectedLog = "indexSelected is INVALID_ARRAY_INDEX";
    private const int NoIndex = ViewModel.INVALID_ARRAY_INDEX;
    private const int SlotCount = PartyEdit.SlotCount;
    private const int PanelEmpty = 0;
    private const int PanelShown = 1;

    public IconButtonCharacterVirtualScrollView virtualScrollView;
    public PartyEditGroupCharaInfo charaInfo;
    public List<PartyEditGroupMember> editMemberList = [];
    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public Vector3 vekIconScale = Vector3.one;
    public Vector3 gearIconScale = Vector3.one;
    public Vector3 charaIconScale = Vector3.one;
    public XIUIText textSort;
    public XIUIFrame selectFilter;
    public string stringLvMax = "";
    public string stringEmpty = "";
    /// <summary>
    /// One entry for each place, holding a position in allMembers. An emptied place keeps its entry
    /// as -1, so the count does not shrink.
    /// </summary>
    public List<int> editMembersTemp = [NoIndex, NoIndex, NoIndex];
    /// <summary>
    /// The character shown in the panel, as a position in allMembers. This is not a place number
    /// like the model's indexFocus, and the character need not be in the party.
    /// </summary>
    public int indexSelected = NoIndex;
    /// <summary>
    /// The two places waiting for a confirmed exchange: the focused one here, the one that held the
    /// tapped character in preEdit2.
    /// </summary>
    public int preEdit1 = NoIndex;
    public int preEdit2 = NoIndex;

    /// <summary>
    /// Needs a model already filled by its Update. It ends with the contents disabled; the editor's
    /// main state calls ContaintsIn right after it.
    /// </summary>
    public override void Initialize()
    {
        var model = viewModel;
        editMembersTemp = [];
        // Copied entry by entry, so editing does not alter the stored places in the model. A
        // missing or short array gives empty places.
        for (var slot = 0; slot < SlotCount; slot++)
            editMembersTemp.Add(model.editMembersBefore is { } before && slot < before.Length ? before[slot] : NoIndex);
        if (virtualScrollView)
        {
            // Set before the list is initialized, so that a row updated during that call already
            // has its handler.
            virtualScrollView.onUpdate = UpdateRow;
            virtualScrollView.Initialize(Listed());
        }
        for (var slot = 0; slot < SlotCount; slot++)
            SetEditMember(slot);
        // Turns the focused place into the character standing in it: with places 4, 7, -1 and
        // focus 1, character 7 is chosen. Focus on an empty place chooses no one.
        indexSelected = model.indexFocus == NoIndex ? NoIndex : Temp(model.indexFocus);
        SetItemInfo();
        SetListIconView();
        SetEditMemberFocus();
        SetSortView();
        SetContaintsDisabled();
    }

    /// <summary>
    /// Empty because the parts are redrawn one by one by the methods below, according to what
    /// changed.
    /// </summary>
    protected override void RefreshView() { }

    protected override void Awake()
    {
        base.Awake();
        // Templates cannot list references, so the asset names no places: the page's own three places are taken.
        if (editMemberList.Count == 0)
            editMemberList.AddRange(sceneObject.GetComponentsInChildren<PartyEditGroupMember>(true));
        // A place's own button focuses it and its delete button empties it; both name the place, so code wires them.
        foreach (var member in editMemberList)
        {
            var place = member;
            if (place.GetComponent<Button>() is { } focus)
                focus.onClick.AddListener(() => OnClickEditMember(place));
            if (place.btnDelete && place.btnDelete.GetComponent<Button>() is { } delete)
                delete.onClick.AddListener(() => OnClickDelete(place));
        }
        // The icons to copy are authored in the page itself; left shown, they would stand among the placed icons.
        if (iconButtonSetter)
            foreach (
                var template in new Component[]
                {
                    iconButtonSetter.vekIconTemplate,
                    iconButtonSetter.gearIconTemplate,
                    iconButtonSetter.charaIconTemplate,
                }
            )
                if (template)
                    template.sceneObject.SetActive(false);
        // The list's row is authored inside the list; only the rows stamped from it are shown.
        if (virtualScrollView && virtualScrollView.item)
            virtualScrollView.item.sceneObject.SetActive(false);
        // Has to follow the collection of the places above, since it makes an icon for each entry
        // of editMemberList.
        CreateIcons();
    }

    // Once, when the view is made: the panel's equipment icons and each place's character icon.
    private void CreateIcons()
    {
        // Templates cannot list references, so the panel's icon lists come empty from the asset: rather than replace
        // entries that are not there, one icon is made for each of a member's weapon and gear slots.
        if (charaInfo)
        {
            charaInfo.vekIconButtonList.Clear();
            charaInfo.gearIconButtonList.Clear();
            // The icons are made without a model. SetVek later gives them their weapon and
            // listeners, or hides them.
            for (var i = 0; i < PartyMember.VekSlotCount; i++)
                charaInfo.vekIconButtonList.Add(iconButtonSetter.SetVek(null, charaInfo.vek, vekIconScale));
            for (var i = 0; i < PartyMember.GearSlotCount; i++)
                charaInfo.gearIconButtonList.Add(iconButtonSetter.SetGear(null, charaInfo.gear, gearIconScale));
        }
        // A place's icon only shows its member; the place itself takes the tap.
        foreach (var member in editMemberList)
        {
            member.iconButton = iconButtonSetter.SetChara(null, member.iconContainer, Vector3.one);
            if (member.iconButton)
                member.iconButton.SetTouchEnable(false);
        }
    }

    /// <summary>
    /// Called after the model's Update, which makes new member objects. The rows are therefore
    /// rebuilt from them, and the marks are set again afterwards because new characters do not
    /// carry the old ones. The edited places stay as positions, which relies on the store listing
    /// its characters in the same order as before.
    /// </summary>
    public void SetSort()
    {
        SetSortView();
        if (virtualScrollView)
            virtualScrollView.Rebuild(Listed());
        SetListIconView();
        // Returns the touch that OnClickSort took away when it raised its callback.
        SetContaintsTouchEnable(true);
    }

    /// <summary>The confirmed exchange of two places; the tapped character is chosen.</summary>
    public void SetPreChangeFix()
    {
        // The confirmation can only follow a tap that named both places; a confirm with no exchange pending still
        // redraws the page and gives its touch back rather than exchanging places that are not there.
        if (Valid(preEdit1) && Valid(preEdit2))
        {
            (editMembersTemp[preEdit1], editMembersTemp[preEdit2]) = (
                editMembersTemp[preEdit2],
                editMembersTemp[preEdit1]
            );
            // After the exchange the focused place holds the tapped character. With places 4, 7,
            // 2, focus 0 and a tap on 7, the pair is 0 and 1, the places become 7, 4, 2 and 7 is
            // chosen.
            indexSelected = editMembersTemp[preEdit1];
            SetEditMember(preEdit1);
            SetEditMember(preEdit2);
        }
        // Follows SetEditMember, which clears the chosen and equipped marks of the characters it
        // draws; here they are set again.
        SetListIconView();
        SetEditMemberFocus();
        SetItemInfo();
        PlaySe(SeSelectEdit);
        SetContaintsTouchEnable(true);
    }

    /// <summary>
    /// The member is looked up again by position because an Update may have replaced the objects
    /// the icons were bound to. With no one chosen, only the list is rebuilt.
    /// </summary>
    public override void ChangeVekIconButton()
    {
        if (viewModel.allMembers is not null && Member(indexSelected) is { } member)
            SetVek(member.veks);
        if (virtualScrollView)
            virtualScrollView.Rebuild(Listed());
    }

    /// <summary>
    /// The gear counterpart of ChangeVekIconButton, with the same fresh lookup by position.
    /// </summary>
    public override void ChangeGearIconButton()
    {
        if (viewModel.allMembers is not null && Member(indexSelected) is { } member)
            SetGear(member.gears);
        if (virtualScrollView)
            virtualScrollView.Rebuild(Listed());
    }

    /// <summary>
    /// Rewrites only the strength, so the rest of the panel is left alone. The owner's UpdateParty
    /// calls it after the model's Update, from which the new total comes.
    /// </summary>
    public void UpdateMemberInfo()
    {
        if (Member(indexSelected) is not { } member)
        {
            Log.Warning(UnselectedLog);
            return;
        }
        if (charaInfo && charaInfo.textStrength)
            charaInfo.textStrength.Num = member.statusTotal.strength;
    }

    public void SetVEKFavorite(uint vekId, bool locked)
    {
        // The model goes first: the icons redrawn on the next line read the flag from its members.
        viewModel.SetVEKFavorite(vekId, locked);
        ChangeVekIconButton();
    }

    public void SetGearFavorite(uint gearId, bool locked)
    {
        // As for weapons, the flag must be in the model before the icons are redrawn.
        viewModel.SetGearFavorite(gearId, locked);
        ChangeGearIconButton();
    }

    /// <summary>
    /// What a tap does depends on the focus and on where the character stands. With places 4, 7, -1
    /// and focus 0, tapping 4 does nothing, 7 asks for an exchange, and 9 gives 9, 7, -1. Without
    /// focus, 9 goes to the free place, giving 4, 7, 9, while 7 is only chosen for the panel.
    /// </summary>
    internal void OnClickIcon(CharacterIconButton icon)
    {
        var model = viewModel;
        var tapped = IndexOf(icon);
        // An icon bound to a character that is not among the listed ones has no position to work
        // with.
        if (tapped == NoIndex)
            return;
        var focus = model.indexFocus;
        var heldIn = editMembersTemp.IndexOf(tapped);
        // The focused place already holds this character, so there is nothing to place or
        // exchange.
        if (focus != NoIndex && Temp(focus) == tapped)
            return;
        // Both places are filled or the focused one is empty; either way the character already has
        // a place, and writing it to the focus directly would put it in two. Nothing but the pair
        // is changed before the question, so declining leaves the party as it was.
        if (focus != NoIndex && heldIn >= 0)
        {
            preEdit1 = focus;
            preEdit2 = heldIn;
            OnPreChange();
            return;
        }
        // A second tap on the chosen character takes the choice back and empties the panel.
        indexSelected = indexSelected == tapped ? NoIndex : tapped;
        if (focus == NoIndex)
        {
            // IndexOf finds the lowest empty place, or -1 in a full party, where the tap only
            // changes the choice.
            var empty = editMembersTemp.IndexOf(NoIndex);
            if (heldIn < 0 && empty >= 0)
            {
                editMembersTemp[empty] = tapped;
                SetEditMember(empty);
                PlaySe(SeSelectEdit);
            }
            else
                PlaySe(SeTap);
        }
        else
        {
            // Whoever stood in the focused place drops out of the party. The tapped character is
            // in no place at this point, so no duplicate can arise.
            editMembersTemp[focus] = tapped;
            SetEditMember(focus);
            PlaySe(SeSelectEdit);
        }
        SetItemInfo();
        // Runs after SetEditMember, which cleared this character's marks; the other way round the
        // list would show it as neither chosen nor equipped.
        SetListIconView();
    }

    /// <summary>Asks for the pending exchange of two places; the editor confirms it before it is carried out.</summary>
    public void OnPreChange() => Raise(viewModel.actOnPreChange);

    public void OnLongPressIcon(CharacterIconButton icon) => Raise(viewModel.actLongPressChara, icon);

    /// <summary>
    /// A tap on the focused place removes the focus and the choice. A tap on another place moves
    /// the focus there and chooses its member, or no one if it is empty.
    /// </summary>
    internal void OnClickEditMember(PartyEditGroupMember member)
    {
        var model = viewModel;
        if (model.indexFocus == member.indexEditMember)
        {
            model.indexFocus = NoIndex;
            indexSelected = NoIndex;
        }
        else
        {
            model.indexFocus = member.indexEditMember;
            indexSelected = member.indexAllMember;
        }
        SetListIconView();
        SetEditMemberFocus();
        SetItemInfo();
    }

    internal void OnClickDelete(PartyEditGroupMember member)
    {
        var slot = member.indexEditMember;
        // A place's number comes from the asset; one outside the three names no entry, so there is nothing to empty.
        if (!Valid(slot))
            return;
        // Compared before the entry is emptied below, since afterwards the removed character could
        // no longer be recognized. If someone else is chosen, the panel keeps showing them.
        if (editMembersTemp[slot] == indexSelected)
            indexSelected = NoIndex;
        member.indexAllMember = NoIndex;
        editMembersTemp[slot] = NoIndex;
        SetListIconView();
        // Also works out the delete buttons of all places again: removing 7 from 4, 7, -1 leaves
        // one member, so the button on 4 disappears.
        SetEditMember(slot);
        SetEditMemberFocus();
        SetItemInfo();
    }

    /// <summary>
    /// The position may be -1 when no one is chosen; the editor state's MemberAt turns that into
    /// null.
    /// </summary>
    public void OnClickInfo() => Raise(viewModel.actInfo, indexSelected);

    public void OnClickSort() => Raise(viewModel.actSort);

    /// <summary>
    /// Writes the edited places to the model just as OK does. What happens to them is up to the
    /// callback.
    /// </summary>
    public void OnClickReturn() => Leave(viewModel.actReturn);

    public void OnClickOk() => Leave(viewModel.actOk);

    public void OnClickBlankVek() => Raise(viewModel.actBlankVek, indexSelected);

    public void OnClickBlankGear() => Raise(viewModel.actBlankGear, indexSelected);

    /// <summary>
    /// Does the work of Raise for a callback with two arguments: without a receiver the touch stays
    /// on.
    /// </summary>
    internal void OnClickVek(VekIconButton icon)
    {
        if (viewModel.actClickVek is not { } act)
            return;
        SetContaintsTouchEnable(false);
        act(icon, indexSelected);
    }

    internal void OnClickGear(GearIconButton icon)
    {
        if (viewModel.actClickGear is not { } act)
            return;
        SetContaintsTouchEnable(false);
        act(icon, indexSelected);
    }

    public void OnLongPressVek(VekIconButton icon) => Raise(viewModel.actLongPressVek, icon);

    public void OnLongPressGear(GearIconButton icon) => Raise(viewModel.actLongPressGear, icon);

    /// <summary>The edited places in order, the empty ones left out.</summary>
    public void SetEditMembersAfter() => viewModel.editMembersAfter = [.. editMembersTemp.FindAll(i => i != NoIndex)];

    /// <summary>
    /// Shared by OK and Return. With no callback set, neither the touch nor the model changes.
    /// </summary>
    private void Leave(System.Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        // Must come before the callback, as saving reads editMembersAfter. The places 4, -1, 2 are
        // written as 4, 2, and PartySlots fills the rest of the three with empty ones.
        SetEditMembersAfter();
        action();
    }

    /// <summary>
    /// The callback is checked before the touch is taken away, because without a receiver nobody
    /// would give it back and the editor would stay locked.
    /// </summary>
    private void Raise(System.Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }

    private void Raise<T>(System.Action<T> action, T argument)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action(argument);
    }

    /// <summary>
    /// Draws one place from editMembersTemp and brings its indexAllMember in line. Callers change
    /// the entry first and then call this.
    /// </summary>
    private void SetEditMember(int slot)
    {
        // The page's places come from the asset; a slot it has no place for has nothing to draw.
        if (slot < 0 || slot >= editMemberList.Count)
            return;
        var place = editMemberList[slot];
        var index = Temp(slot);
        // A position outside the members is drawn like an empty place.
        if (index == NoIndex || Member(index) is not { } member)
        {
            if (place.charaContainer)
                place.charaContainer.SetActive(false);
            if (place.btnDelete)
                place.btnDelete.SetActive(false);
            place.indexAllMember = NoIndex;
        }
        else
        {
            if (place.charaContainer)
                place.charaContainer.SetActive(true);
            // No icon when the page's setter has no character template: the flags are still cleared for the list.
            if (place.iconButton)
                place.iconButton.viewModel = member.character;
            // The place and the list's row share this Character object. The marks are cleared so
            // that the place's icon is refreshed without them, and SetListIconView has to set them
            // again for the list.
            member.character.isSelected = false;
            member.character.isEquipped = false;
            if (place.iconButton)
            {
                place.iconButton.RefreshImmediate();
                // A refresh makes an icon touchable again; the place under it takes the tap.
                place.iconButton.SetTouchEnable(false);
            }
            place.indexAllMember = index;
        }
        // Covers all places, because whether one may be emptied depends on how many are filled.
        SetDeleteView();
    }

    // The last member of the party cannot be taken out.
    private void SetDeleteView()
    {
        // With 4, -1, -1 one place is filled and no delete button shows; with 4, 7, -1 the first
        // two places show theirs.
        var held = editMembersTemp.FindAll(i => i != NoIndex).Count;
        for (var slot = 0; slot < editMemberList.Count; slot++)
            if (editMemberList[slot].btnDelete)
                editMemberList[slot].btnDelete.SetActive(Temp(slot) != NoIndex && held != 1);
    }

    /// <summary>
    /// Puts the marks on the listed characters first and refreshes the rows afterwards, as the rows
    /// read them from there. Characters filtered out of the list are not touched.
    /// </summary>
    private void SetListIconView()
    {
        foreach (var index in viewModel.sortedIndexList ?? [])
        {
            var character = viewModel.allMembers[index].character;
            character.isSelected = index == indexSelected;
            character.isEquipped = editMembersTemp.Contains(index);
        }
        if (virtualScrollView)
            virtualScrollView.Refresh();
    }

    /// <summary>
    /// Without focus the compared value is -1, so a place numbered from 0 up has its frame switched
    /// off.
    /// </summary>
    private void SetEditMemberFocus()
    {
        foreach (var place in editMemberList)
            if (place.selectFrame)
                place.selectFrame.SetActive(place.indexEditMember == viewModel.indexFocus);
    }

    private void SetSortView()
    {
        if (textSort)
            textSort.Text = viewModel.textSort ?? "";
        if (selectFilter)
            selectFilter.Num = viewModel.isRefined ? 1 : 0;
    }

    /// <summary>
    /// Fills the whole panel from the chosen member. With no one chosen only the frame changes, and
    /// the texts keep their last values.
    /// </summary>
    private void SetItemInfo()
    {
        if (Member(indexSelected) is not { } member)
        {
            if (charaInfo.selectFrame)
                charaInfo.selectFrame.Num = PanelEmpty;
            return;
        }
        if (charaInfo.selectFrame)
            charaInfo.selectFrame.Num = PanelShown;
        var character = member.character;
        if (charaInfo.charaLoader)
            charaInfo.charaLoader.LoadAsset(character.assetString);
        Write(charaInfo.textName, character.shortName);
        Write(charaInfo.textSubName, character.subName);
        Write(charaInfo.textClassNumber, CharacterDetailTexts.ClassNumber(character));
        if (charaInfo.textLv)
            charaInfo.textLv.Num = character.level;
        if (charaInfo.labelMax)
            charaInfo.labelMax.SetActive(character.levelMax);
        if (charaInfo.rarityStar)
        {
            // Both counts are the rarity, so the row has exactly as many stars as are lit.
            charaInfo.rarityStar.SetIconCount(character.rarity);
            charaInfo.rarityStar.SetMaxIconCount(character.rarity);
        }
        if (charaInfo.classType)
            charaInfo.classType.Num = (int)character.classType;
        if (charaInfo.attackType)
            charaInfo.attackType.Num = (int)character.attackType;
        if (charaInfo.textStrength)
            charaInfo.textStrength.Num = member.statusTotal.strength;
        Write(charaInfo.textForceAbility, character.forceAbilityName);
        if (charaInfo.textForceLv)
            charaInfo.textForceLv.Num = character.forceAbilityLevel;
        Write(
            charaInfo.labelForceLvMax,
            character.forceAbilityLevelMax
                ? stringLvMax
                : character.forceAbilityLevelMaxNum.ToString(CultureInfo.InvariantCulture)
        );
        SetPersonalSkill(character);
        SetVek(member.veks);
        SetGear(member.gears);
    }

    private void SetPersonalSkill(Character character)
    {
        if (!character.hasPersonalSkill)
        {
            Write(charaInfo.textPsName, stringEmpty);
            Write(charaInfo.textPsNum, "");
            return;
        }
        Write(charaInfo.textPsName, character.personalSkillName);
        var n = character.personalSkillNum;
        var max = character.personalSkillNumMax;
        // Zero is tested first, so 0 of 0 reads "0" and not a reached maximum. 3 of 5 reads "+3/5"
        // and 5 of 5 reads "+5/Max", with the part from the slash on in smaller type.
        Write(
            charaInfo.textPsNum,
            n == 0 ? "0"
                : n == max ? "+" + Number(n) + "<size=20>/Max</size>"
                : "+" + Number(n) + "<size=20>/" + Number(max) + "</size>"
        );
    }

    private void SetVek(VEK[] veks)
    {
        for (var i = 0; i < charaInfo.vekIconButtonList.Count; i++)
        {
            var icon = charaInfo.vekIconButtonList[i];
            if (!icon)
                continue;
            // Hidden when the member has no such slot or the slot holds the invalid id, so a
            // previous member's weapon does not stay visible.
            var show = i < veks.Length && veks[i].id != ViewModel.INVALID_ID;
            icon.sceneObject.SetActive(show);
            if (!show)
                continue;
            icon.viewModel = veks[i];
            // The icons are reused for each chosen member. Without removing the old listeners, one
            // tap would run the handler once for every earlier draw.
            icon.RemoveAllClickListener();
            icon.RemoveAllLongPressListener();
            // The icon variable belongs to this pass of the loop, so each handler keeps its own
            // icon; the weapon is read from its model when tapped.
            icon.AddClickListener(_ =>
            {
                PlaySe(SeTap);
                OnClickVek(icon);
            });
            icon.AddLongPressListener(_ => OnLongPressVek(icon));
            icon.RefreshImmediate();
        }
    }

    private void SetGear(Gear[] gears)
    {
        for (var i = 0; i < charaInfo.gearIconButtonList.Count; i++)
        {
            var icon = charaInfo.gearIconButtonList[i];
            if (!icon)
                continue;
            // Same rule as for weapons: a missing slot or the invalid id hides the icon.
            var show = i < gears.Length && gears[i].id != ViewModel.INVALID_ID;
            icon.sceneObject.SetActive(show);
            if (!show)
                continue;
            icon.viewModel = gears[i];
            // Cleared for the same reason as on the weapon icons: handlers would otherwise pile up
            // with each draw.
            icon.RemoveAllClickListener();
            icon.RemoveAllLongPressListener();
            icon.AddClickListener(_ =>
            {
                PlaySe(SeTap);
                OnClickGear(icon);
            });
            icon.AddLongPressListener(_ => OnLongPressGear(icon));
            icon.RefreshImmediate();
        }
    }

    /// <summary>
    /// Rows are used again for other characters. The row remembers the two handlers it was given,
    /// so exactly those are removed and any others on the icon stay.
    /// </summary>
    private void UpdateRow(DynamicVirtualScrollView<Character, CharacterIconButton>.ListItem row, Character character)
    {
        var icon = row.item;
        if (row.onClick is not null)
            icon.RemoveClickListener(row.onClick);
        if (row.onLongPress is not null)
            icon.RemoveLongPressListener(row.onLongPress);
        // Captures the icon and not the character: OnClickIcon finds the character through the
        // icon's model at the time of the tap.
        row.onClick = _ => OnClickIcon(icon);
        row.onLongPress = _ => OnLongPressIcon(icon);
        icon.AddClickListener(row.onClick);
        icon.AddLongPressListener(row.onLongPress);
        icon.transform.localScale = charaIconScale;
        // The model is set before the refresh, which would otherwise draw the row's previous
        // character.
        icon.viewModel = character;
        icon.RefreshImmediate();
    }

    /// <summary>
    /// Hands out the members' own Character objects in sorted order. Copies would break the marks
    /// set in SetListIconView and the reference comparison in IndexOf.
    /// </summary>
    private Character[] Listed()
    {
        var list = new List<Character>();
        foreach (var index in viewModel.sortedIndexList ?? [])
            list.Add(viewModel.allMembers[index].character);
        return [.. list];
    }

    private int IndexOf(CharacterIconButton icon)
    {
        // Compares objects rather than ids, so an icon still bound to a character from before an
        // Update is not found and its tap is ignored.
        foreach (var index in viewModel.sortedIndexList ?? [])
            if (ReferenceEquals(viewModel.allMembers[index].character, icon.viewModel))
                return index;
        return NoIndex;
    }

    /// <summary>
    /// Gives null for -1, for a position past the end and before the model has members, which
    /// callers treat as no one.
    /// </summary>
    private PartyMember Member(int index) =>
        viewModel.allMembers is { } members && index >= 0 && index < members.Length ? members[index] : null;

    /// <summary>
    /// Reads a place without throwing: a number outside the edited places counts as empty.
    /// </summary>
    private int Temp(int slot) => Valid(slot) ? editMembersTemp[slot] : NoIndex;

    private bool Valid(int slot) => slot >= 0 && slot < editMembersTemp.Count;

    /// <summary>
    /// A text the page does not have is skipped, and null is written as an empty text.
    /// </summary>
    private static void Write(XIUIText text, string value)
    {
        if (text)
            text.Text = value ?? "";
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
