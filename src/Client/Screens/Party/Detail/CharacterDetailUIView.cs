/*
 * Shows one owned character on a full page and passes its taps to the model's callbacks. Awake
 * gathers the rows and slots and hooks up the slot buttons, then Initialize places one icon per
 * slot and fills each block from the view model's party member. After that the model has to be
 * updated first, and the matching Set method then redraws only the part that changed. Two page
 * choices, total or normal stats and stats or skills, are kept as fields and shown by switching
 * frames, so both versions of the texts are written ahead of the switch.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>One weapon or gear slot of the character detail.</summary>
public abstract class CharacterDetailGroupEquipment<TIcon> : Behaviour
    where TIcon : IconButton
{
    /// <summary>
    /// Set by Initialize and null when the page has no template or no place for it, so each use
    /// checks it first.
    /// </summary>
    public TIcon iconButton;
    public RectTransform iconButtonParent;
    public XIUIText textName;
    public XIUIFrame viewFrame;
    public XIUIFrame paramFrame;
    /// <summary>
    /// Text j shows stat j. A list left empty is filled by CollectTexts when the page wakes.
    /// </summary>
    public List<XIUIText> paramList = [];
    public XIUIText textSkillName;
    public XIUIText textSkillInfo;
    /// <summary>
    /// This number goes to the change callback, while the slot is filled by its position in the
    /// page's list. The two have to agree, or a tap would change another slot than the one shown.
    /// </summary>
    public int index;
}

public class CharacterDetailGroupVek : CharacterDetailGroupEquipment<VekIconButton> { }

public class CharacterDetailGroupGear : CharacterDetailGroupEquipment<GearIconButton> { }

/// <summary>
/// The full page of one owned character: portrait model, class, rarity, level, strength and the eight stats with
/// their rates, the three weapon and three gear slots with their stats or skills, and the force ability and personal
/// skill. Every button calls the model's callback after the page has taken its own touch away.
/// </summary>
public class CharacterDetailUIView : ModelBasedUIView<CharacterDetail>
{
    /// <summary>
    /// The values are cast straight to the frame number of each slot's paramFrame, so they have to
    /// follow the order of those frames.
    /// </summary>
    public enum PartsInfoEnum
    {
        STATUS = 0,
        SKILL = 1,
    }

    /// <summary>
    /// Cast straight to the frame number of correctionFrame, so the values and the frames have to
    /// stay in step.
    /// </summary>
    public enum CharaInfoEnum
    {
        NORMAL = 0,
        TOTAL = 1,
    }

    private const int EmptySlot = 0;
    private const int FilledSlot = 1;
    /// <summary>
    /// The button labels are numbered the other way round from the pages: page STATUS (0) takes
    /// label 1 and page SKILL (1) takes label 0. Casting the page to a label number would therefore
    /// pick the wrong one.
    /// </summary>
    private const int StatusLabel = 1;
    private const int SkillLabel = 0;
    /// <summary>
    /// Upper limit on the stat rows filled. The three stat lists are indexed without a length
    /// check, so each needs an entry for every row up to this count.
    /// </summary>
    private const int StatCount = 8;

    /// <summary>The character block: marks, names, level, strength, the portrait and one row per stat.</summary>
    public class CharaInfo : Behaviour
    {
        public ZUIImageChanger classType;
        public ZUIImageChanger attackType;
        public AlignmentIcon rarity;
        public XIUIText textName;
        public XIUIText textSubName;
        public XIUIText textClassNumber;
        public CharacterRenderTexture charaRender;
        public XIUIText textLv;
        public XIUIText lvMax;
        public XIUIText textStrengthTotal;
        public XIUIText textStrengthNormal;
        public XIUIFrame correctionFrame;
        public List<CharaInfoParam> paramList = [];
        public List<XIUIFrame> vekTypeList = [];
    }

    /// <summary>One stat row: with and without the bonuses, and the rate mark.</summary>
    public class CharaInfoParam : Behaviour
    {
        public XIUIText textParamTotal;
        public XIUIText textParamNormal;
        public XIUIFrame upDownFrame;
        public XIUIText textUp;
        public XIUIText textDown;
    }

    /// <summary>The attacks, the force ability and the personal skill.</summary>
    public class BasicInfo : Behaviour
    {
        public ZUIImageChanger attackTypeNormal;
        public ZUIImageChanger attackTypeCharge;
        public XIUIText textLv;
        public XIUIText lvMax;
        public XIUIText textForceAbilityName;
        public XIUIText textForceAbilityInfo;
        public XIUIText textPsName;
        public XIUIText textPsInfo;
        public XIUIText textPsValue;
        public XIUIText textPsValueMax;
        public SceneObject psValueContainer;
    }

    public VekIconButton vekTemplate;
    public GearIconButton gearTemplate;

    /// <summary>
    /// This game's icon asset is drawn for the larger lists and the slot rows are smaller: the row's place is scaled
    /// down, and the icon itself stays at unit scale within it.
    /// </summary>
    public Vector3 slotIconScale = Vector3.one;
    public CharaInfo charaInfo;
    public XIUIFrame partsInfo;
    public ZUIScripts.TabChanger tabChanger;
    public List<CharacterDetailGroupVek> vekList = [];
    public List<CharacterDetailGroupGear> gearList = [];
    public BasicInfo basicInfo;
    public XIUIFrame vekChangeButtonLabel;
    public XIUIFrame gearChangeButtonLabel;
    /// <summary>
    /// Stands in for a number at three limits: the character's level, the force ability's level and
    /// the personal skill's value.
    /// </summary>
    public string stringLvMax;
    public string stringEmpty;
    public PartsInfoEnum partsInfoEnum;
    public CharaInfoEnum charaInfoEnum;
    /// <summary>
    /// Keeps a repeated Initialize from placing a second set of icons and listeners in the same
    /// slots.
    /// </summary>
    public bool isIconButtonCreate;

    /// <summary>
    /// Read through the view model on each use, so the Set methods follow whatever member the model
    /// holds at that moment. The model must be set before any of them runs.
    /// </summary>
    private PartyMember member => viewModel.partyMember;

    /// <summary>
    /// Fills only the lists that were left empty, so an authored list is kept. The lists must be
    /// complete before the loops below, because a slot missing from them gets no listener here and
    /// no icon in Initialize.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        // Templates cannot list references: the rows and slots are the components in their authored order.
        if (charaInfo && charaInfo.paramList.Count == 0)
            charaInfo.paramList.AddRange(charaInfo.sceneObject.GetComponentsInChildren<CharaInfoParam>(true));
        // Passing true takes in inactive children too, so a slot under a hidden object still gets
        // its place in the list.
        if (vekList.Count == 0)
            vekList.AddRange(sceneObject.GetComponentsInChildren<CharacterDetailGroupVek>(true));
        if (gearList.Count == 0)
            gearList.AddRange(sceneObject.GetComponentsInChildren<CharacterDetailGroupGear>(true));
        if (tabChanger && tabChanger.tabList.Count == 0)
            tabChanger.tabList.AddRange(tabChanger.sceneObject.GetComponentsInChildren<ZUIScripts.ButtonExtends>(true));
        // The slot's icon sits in its filled row only, so an empty slot has no icon to tap: the whole row is the
        // slot's button and changes that slot as its icon does.
        foreach (var slot in vekList)
        {
            var entry = slot;
            CollectTexts(entry);
            // The listener holds the slot and not its number, so index is read at the tap. A row
            // without a Button is passed over.
            if (entry.GetComponent<Button>() is { } button)
                button.onClick.AddListener(() => OnClickChangeVek(entry));
        }
        foreach (var slot in gearList)
        {
            var entry = slot;
            CollectTexts(entry);
            if (entry.GetComponent<Button>() is { } button)
                button.onClick.AddListener(() => OnClickChangeGear(entry));
        }
        // The template serves only as a pattern and must not show itself. Place switches each copy
        // on.
        if (vekTemplate)
            vekTemplate.sceneObject.SetActive(false);
        if (gearTemplate)
            gearTemplate.sceneObject.SetActive(false);
    }

    /// <summary>
    /// Icons come first because SetVekInfo and SetGearInfo hand each item to the icon already in
    /// its slot. The rest runs on each call, so opening the page again refills it and goes back to
    /// total stats and the stats page, while the tab comes from the model.
    /// </summary>
    public override void Initialize()
    {
        if (!isIconButtonCreate)
        {
            isIconButtonCreate = true;
            foreach (var slot in vekList)
            {
                var entry = slot;
                var icon = Place(vekTemplate, entry.iconButtonParent);
                entry.iconButton = icon;
                if (!icon)
                    continue;
                icon.AddClickListener(_ => OnClickChangeVek(entry));
                // A tap passes the slot, since the slot is what changes. A long press passes the
                // icon, whose viewModel is the item it shows.
                icon.AddLongPressListener(_ => OnLongPressVek(icon));
            }
            foreach (var slot in gearList)
            {
                var entry = slot;
                var icon = Place(gearTemplate, entry.iconButtonParent);
                entry.iconButton = icon;
                if (!icon)
                    continue;
                icon.AddClickListener(_ => OnClickChangeGear(entry));
                icon.AddLongPressListener(_ => OnLongPressGear(icon));
            }
        }
        SetCharaInfo();
        SetCharaPage(CharaInfoEnum.TOTAL);
        SetVekInfo();
        SetGearInfo();
        SetBasicInfo();
        SetPartsInfoView(PartsInfoEnum.STATUS);
        // A page authored without tabs shows its one page; there is no selection to set.
        if (tabChanger)
            tabChanger.Selected = (int)viewModel.tabType;
        SetContaintsDisabled();
    }

    /// <summary>
    /// Nothing is drawn here: Initialize fills the page, and later changes call the Set method of
    /// their own part.
    /// </summary>
    protected override void RefreshView() { }

    public void SetVEKFavorite(uint vekId, bool locked)
    {
        // The member takes the new flag before the icons redraw, as the redraw gives them no new
        // item and would otherwise show the old state.
        member.SetVEKFavorite(vekId, locked);
        ChangeVekIconButton();
    }

    public void SetGearFavorite(uint gearId, bool locked)
    {
        member.SetGearFavorite(gearId, locked);
        ChangeGearIconButton();
    }

    /// <summary>
    /// Redraws each icon with the item it already holds. After a change of equipment SetVekInfo is
    /// needed instead, as it gives the icons their new items.
    /// </summary>
    public override void ChangeVekIconButton()
    {
        foreach (var slot in vekList)
            if (slot.iconButton)
                slot.iconButton.RefreshImmediate();
    }

    public override void ChangeGearIconButton()
    {
        foreach (var slot in gearList)
            if (slot.iconButton)
                slot.iconButton.RefreshImmediate();
    }

    /// <summary>
    /// The view model has to be updated before this call. Strength and stats are written again
    /// along with the slots, and both page choices go back to total and stats, even if the player
    /// had skills open. Touch returns last, once everything is redrawn.
    /// </summary>
    public void SetRecommendVek()
    {
        SetVekInfo();
        SetCharaParam();
        SetCharaPage(CharaInfoEnum.TOTAL);
        SetPartsInfoView(PartsInfoEnum.STATUS);
        SetContaintsTouchEnable(true);
    }

    public void SetRecommendGear()
    {
        SetGearInfo();
        SetCharaParam();
        SetCharaPage(CharaInfoEnum.TOTAL);
        SetPartsInfoView(PartsInfoEnum.STATUS);
        SetContaintsTouchEnable(true);
    }

    public void SetChara3D()
    {
        // A page authored without a model render shows no model; the rest of the block still fills.
        if (charaInfo.charaRender)
            charaInfo.charaRender.ModelName = member.character.modelName;
    }

    public void SetWear()
    {
        SetChara3D();
        SetContaintsTouchEnable(true);
    }

    public void SetVekType()
    {
        var types = member.character.vekTypeList;
        // Frames beyond the character's types get 0: with two types and four frames, the third and
        // fourth are set to 0.
        for (var i = 0; i < charaInfo.vekTypeList.Count; i++)
            SetFrame(charaInfo.vekTypeList[i], i < types.Length ? (int)types[i] : 0);
    }

    public void SetCharaInfo()
    {
        var c = member.character;
        SetImage(charaInfo.classType, (int)c.classType);
        SetImage(charaInfo.attackType, (int)c.attackType);
        if (charaInfo.rarity)
        {
            // Maximum and count are the same number, so a rarity of 4 is set as four out of four.
            charaInfo.rarity.SetMaxIconCount(c.rarity);
            charaInfo.rarity.SetIconCount(c.rarity);
        }
        SetText(charaInfo.textName, c.shortName);
        SetText(charaInfo.textSubName, c.subName);
        SetText(charaInfo.textClassNumber, CharacterDetailTexts.ClassNumber(c));
        SetNum(charaInfo.textLv, c.level);
        // The mark shows only at the highest level, so its text is needed only then.
        IconMarks.SetActive(charaInfo.lvMax, c.levelMax);
        if (c.levelMax)
            SetText(charaInfo.lvMax, stringLvMax);
        SetChara3D();
        SetCharaParam();
    }

    public void SetCharaParam()
    {
        // Both versions are written every time. SetCharaPage then only has to switch the frame,
        // with no need to read the member again.
        SetNum(charaInfo.textStrengthTotal, member.statusTotal.strength);
        SetNum(charaInfo.textStrengthNormal, member.statusNormal.strength);
        var totals = member.statusTotal.statusList;
        var normals = member.statusNormal.statusList;
        var rates = member.character.statusList;
        for (var i = 0; i < charaInfo.paramList.Count && i < StatCount; i++)
        {
            var row = charaInfo.paramList[i];
            SetNum(row.textParamTotal, totals[i]);
            SetNum(row.textParamNormal, normals[i]);
            // The sign alone picks the mark: 0.1 gives the up frame and its text, -0.1 the down
            // frame and its text, and 0 the frame without a mark. Only the text of the chosen
            // frame is written.
            var rate = rates[i];
            if (rate > 0f)
            {
                // The global:: prefix is needed because the nested row class of the same name
                // would otherwise be found first.
                SetFrame(row.upDownFrame, global::CharaInfoParam.FrameUp);
                SetText(row.textUp, CharacterDetailTexts.Percent(rate));
            }
            else if (rate < 0f)
            {
                SetFrame(row.upDownFrame, global::CharaInfoParam.FrameDown);
                SetText(row.textDown, CharacterDetailTexts.Percent(rate));
            }
            else
                SetFrame(row.upDownFrame, global::CharaInfoParam.FrameNone);
        }
    }

    public void SetVekInfo()
    {
        // Slots and items are matched by position and the shorter of the two ends the loop, so
        // extra rows stay as they are.
        for (var i = 0; i < vekList.Count && i < member.veks.Length; i++)
        {
            var slot = vekList[i];
            var vek = member.veks[i];
            if (vek.id == ViewModel.INVALID_ID)
            {
                // Only the frame changes for an empty slot. Its name, stats and icon keep what
                // they last held until the slot is filled again.
                SetFrame(slot.viewFrame, EmptySlot);
                continue;
            }
            SetFrame(slot.viewFrame, FilledSlot);
            if (slot.iconButton)
            {
                // The item has to be in place before the refresh, which draws from it.
                slot.iconButton.viewModel = vek;
                slot.iconButton.RefreshImmediate();
            }
            SetText(slot.textName, vek.name);
            WriteStats(slot, vek.status.statusList);
            SetText(slot.textSkillName, vek.activeSkillName);
            SetText(slot.textSkillInfo, vek.activeSkillDescriptionShort);
        }
    }

    public void SetGearInfo()
    {
        for (var i = 0; i < gearList.Count && i < member.gears.Length; i++)
        {
            var slot = gearList[i];
            var gear = member.gears[i];
            if (gear.id == ViewModel.INVALID_ID)
            {
                SetFrame(slot.viewFrame, EmptySlot);
                continue;
            }
            SetFrame(slot.viewFrame, FilledSlot);
            if (slot.iconButton)
            {
                slot.iconButton.viewModel = gear;
                slot.iconButton.RefreshImmediate();
            }
            SetText(slot.textName, gear.name);
            WriteStats(slot, gear.status.statusList);
            SetText(slot.textSkillName, gear.personalSkillName);
            SetText(slot.textSkillInfo, gear.personalSkillInfo);
        }
    }

    public void SetBasicInfo()
    {
        var c = member.character;
        SetImage(basicInfo.attackTypeNormal, (int)c.attackType);
        SetImage(basicInfo.attackTypeCharge, (int)c.chargeAttackType);
        SetNum(basicInfo.textLv, c.forceAbilityLevel);
        // Unlike the character's level mark, this text also shows the limit as a number, so it
        // appears whenever there is a limit. Level 3 of 5 shows 5, a level at its highest shows
        // stringLvMax, and a limit of 0 hides the text.
        IconMarks.SetActive(basicInfo.lvMax, c.forceAbilityLevelMaxNum > 0);
        if (c.forceAbilityLevelMax)
            SetText(basicInfo.lvMax, stringLvMax);
        else
            SetNum(basicInfo.lvMax, c.forceAbilityLevelMaxNum);
        SetText(basicInfo.textForceAbilityName, c.forceAbilityName);
        SetText(basicInfo.textForceAbilityInfo, c.forceAbilityInfo);
        if (!c.hasPersonalSkill)
        {
            SetText(basicInfo.textPsName, stringEmpty);
            SetText(basicInfo.textPsInfo, stringEmpty);
            // Hides the value along with its limit. The return keeps the lines below from showing
            // it again.
            IconMarks.SetActive(basicInfo.psValueContainer, false);
            return;
        }
        SetText(basicInfo.textPsName, c.personalSkillName);
        SetText(basicInfo.textPsInfo, c.personalSkillInfo);
        // A value other than 0 gets a plus sign: 3 of 10 reads "+3" with 10 as the limit, 10 of 10
        // reads "+10" with stringLvMax, and 0 stays a plain 0.
        if (c.personalSkillNum != 0)
            SetText(
                basicInfo.textPsValue,
                "+" + c.personalSkillNum.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
        else
            SetNum(basicInfo.textPsValue, 0);
        if (c.personalSkillNum == c.personalSkillNumMax)
            SetText(basicInfo.textPsValueMax, stringLvMax);
        else
            SetNum(basicInfo.textPsValueMax, c.personalSkillNumMax);
        IconMarks.SetActive(basicInfo.psValueContainer, true);
    }

    public void SetPartsInfoView(PartsInfoEnum page)
    {
        // Kept so that OnClickPartsInfo knows which page to turn to next. Weapons and gear share
        // this one choice and turn together.
        partsInfoEnum = page;
        foreach (var slot in vekList)
            SetFrame(slot.paramFrame, (int)page);
        foreach (var slot in gearList)
            SetFrame(slot.paramFrame, (int)page);
        var label = page switch
        {
            PartsInfoEnum.STATUS => StatusLabel,
            PartsInfoEnum.SKILL => SkillLabel,
            _ => -1,
        };
        // A value outside the two pages leaves the button labels as they were, though the slot
        // frames above have already been set to it.
        if (label < 0)
            return;
        SetFrame(vekChangeButtonLabel, label);
        SetFrame(gearChangeButtonLabel, label);
    }

    public void OnClickCharaInfo() =>
        SetCharaPage(charaInfoEnum == CharaInfoEnum.NORMAL ? CharaInfoEnum.TOTAL : CharaInfoEnum.NORMAL);

    public void OnClickPartsInfo() =>
        SetPartsInfoView(partsInfoEnum == PartsInfoEnum.STATUS ? PartsInfoEnum.SKILL : PartsInfoEnum.STATUS);

    public void OnChangeTab()
    {
        // The choice is stored in the model, where Initialize reads it back, so the same tab is
        // chosen when the page is filled again.
        viewModel.tabType = (CharacterDetail.TabType)tabChanger.Selected;
        // A page authored without the tab frame keeps the choice in its model alone.
        if (partsInfo)
            partsInfo.Num = tabChanger.Selected;
    }

    /// <summary>
    /// Here and in the handlers below, the callback is read from the model at the tap, so it may be
    /// set or replaced after the page wakes.
    /// </summary>
    public void OnClickProfile() => Tap(viewModel.actProfile);

    public void OnClickChangeWear() => Tap(viewModel.actChangeWear);

    public void OnClickRecommendVek() => Tap(viewModel.actRecommendVek);

    public void OnClickRecommendGear() => Tap(viewModel.actRecommendGear);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    /// <summary>
    /// Reached from both the row's own button and the icon placed in it, so either one reports the
    /// same slot index.
    /// </summary>
    internal void OnClickChangeVek(CharacterDetailGroupVek entry) => Tap(viewModel.actChangeVek, entry.index);

    internal void OnClickChangeGear(CharacterDetailGroupGear entry) => Tap(viewModel.actChangeGear, entry.index);

    public void OnLongPressVek(VekIconButton icon) => Tap(viewModel.actLongPressVek, icon);

    public void OnLongPressGear(GearIconButton icon) => Tap(viewModel.actLongPressGear, icon);

    private void SetCharaPage(CharaInfoEnum page)
    {
        charaInfoEnum = page;
        SetFrame(charaInfo.correctionFrame, (int)page);
    }

    private static void WriteStats<TIcon>(CharacterDetailGroupEquipment<TIcon> slot, int[] stats)
        where TIcon : IconButton
    {
        // Stops at the shorter of the two: with 8 texts and 6 stats, the last two texts keep what
        // they had.
        for (var j = 0; j < slot.paramList.Count && j < stats.Length; j++)
            SetNum(slot.paramList[j], stats[j]);
    }

    // The stat texts of a slot are the texts under its "Stats" object, in authored order.
    private static void CollectTexts<TIcon>(CharacterDetailGroupEquipment<TIcon> slot)
        where TIcon : IconButton
    {
        // The path is part of the authored layout. If an object on it is renamed, the list stays
        // empty and the slot's stats are not written, with no error raised.
        if (slot.paramList.Count > 0 || slot.transform.Find("Filled/Pages/Stats") is not { } stats)
            return;
        slot.paramList.AddRange(stats.sceneObject.GetComponentsInChildren<XIUIText>(true));
    }

    private TIcon Place<TIcon>(TIcon template, RectTransform parent)
        where TIcon : IconButton
    {
        // A page authored without an icon template or a slot's place has no icon for that slot (the loop above then
        // wires nothing for it); the slot's rows still fill.
        if (!template || !parent)
            return null;
        parent.localScale = slotIconScale;
        var icon = Instantiate(template, parent);
        // A copy keeps the template's own scale and position, so both are reset to let the parent
        // alone decide size and place.
        icon.transform.localScale = Vector3.one;
        icon.transform.localPosition = Vector3.zero;
        icon.sceneObject.SetActive(true);
        return icon;
    }
}
