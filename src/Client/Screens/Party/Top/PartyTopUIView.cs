using System.Collections.Generic;
using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// The party top: the player's five parties as pages of a carousel. Each card shows its number, total strength and
/// main mark and three member panels; a panel shows the character as a 3D model with its profile and one of three
/// frames (weapons, information, status). Models exist only on the card shown; after an equipment change the members
/// that changed play their change motion. Every action goes to a callback of the model after touch is taken away.
/// </summary>
public class PartyTopUIView : ModelBasedUIView<PartyTop>
{
    public const string SeTap = "tap";
    public const string SeSlide = "anim_containts_slide";
    public const string SeInformation = "desplay_information";
    public const string ChangeMotion = "forceability";
    public const string IdleMotion = "idle";
    public const string PopupFinished = "finished";
    private const float MotionFade = 0.3f;
    private const int KeyStride = 100;
    private const int FrameCount = 3;
    private const int MemberCount = Party.MemberCount;

    public PartyTopVirtualCarouselRect virtualScrollView;
    public int numVirtualItem = 3;
    public PartyTopGroupMember memberTemplate;
    public PartyTopGroupParty partyTemplate;
    public AnimationKeyEvent popupAnimation;
    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public string stringLvMax = "MAX";
    public int numTextLengthLimit = 8;
    public string textEndWord = "…";

    /// <summary>
    /// The scale of the weapon and gear icons stamped into a member panel. Stamping them at their own size would fit
    /// a panel laid out for full-size icons; this game's member panels are laid out for small icons, so the view
    /// asset sets the scale (1 when it sets none).
    /// </summary>
    public Vector3 memberIconScale = Vector3.one;

    public PartyTop.ParamsFrame paramsFrame;
    public bool isContaintsInFinished;
    public bool isInstantiated;
    public bool isPartyTempleteInitialized;
    public Dictionary<uint, PartyMember> storeCharacter = new();
    public bool isCheckChanged;
    public global::SynchronizingObject sync;
    public System.Action onLoaded;
    private CanvasGroup canvasGroup;

    // This game's view asset keeps the setter's two icon templates among the view's own objects; hidden, they do not
    // draw over the cards beside the copies stamped into the panels.
    protected override void Awake()
    {
        base.Awake();
        if (iconButtonSetter)
        {
            if (iconButtonSetter.vekIconTemplate)
                iconButtonSetter.vekIconTemplate.sceneObject.SetActive(false);
            if (iconButtonSetter.gearIconTemplate)
                iconButtonSetter.gearIconTemplate.sceneObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        sync = null;
        onLoaded = null;
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isInstantiated && virtualScrollView)
            Refresh(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!virtualScrollView)
            return;
        // Hidden, the screen holds no models.
        virtualScrollView.UpdateItems(card =>
        {
            foreach (var member in card.memberList)
                if (member.charaRender)
                    member.charaRender.Destroy();
        });
    }

    /// <summary>Fills the carousel; <paramref name="onInitialized"/> runs once the models of the card shown have loaded.</summary>
    public void Initialize(System.Action onInitialized)
    {
        onLoaded = () => onInitialized?.Invoke();
        sync = new global::SynchronizingObject(() =>
        {
            var loaded = onLoaded;
            onLoaded = null;
            sync = null;
            loaded?.Invoke();
        });
        Initialize();
        sync.Start();
    }

    /// <summary>Prepares the card and lets the carousel make its card objects before the screen opens.</summary>
    public void Prebuild()
    {
        InitPartyTemplete();
        if (virtualScrollView && partyTemplate)
            virtualScrollView.Prebuild(partyTemplate, numVirtualItem);
    }

    public override void Initialize()
    {
        isInstantiated = false;
        SetContaintsDisabled();
        SetContaintsTouchEnable(false);
        var model = viewModel;
        paramsFrame = model.paramsFrame;
        for (var p = 0; p < model.partyList.Length; p++)
        for (var m = 0; m < model.partyList[p].partyMembers.Length; m++)
            storeCharacter[Key(p, m)] = Copy(model.partyList[p].partyMembers[m]);
        InitPartyTemplete();
        if (virtualScrollView)
            virtualScrollView.Initialize(
                partyTemplate,
                numVirtualItem,
                model.partyList,
                SetPartyData,
                SetPartyModels,
                model.numSelectedParty
            );
        if (popupAnimation)
            popupAnimation.sceneObject.SetActive(false);
        isInstantiated = true;
        isContaintsInFinished = false;
    }

    public override void SetContaintsTouchEnable(bool isEnabled)
    {
        if (virtualScrollView)
            virtualScrollView.enabled = isEnabled;
        base.SetContaintsTouchEnable(isEnabled);
    }

    public void SetVisible(bool visible)
    {
        canvasGroup ??= GetComponent<CanvasGroup>() ?? sceneObject.AddComponent<CanvasGroup>();
        canvasGroup.alpha = visible ? 1f : 0f;
    }

    public void Refresh(bool playMotion)
    {
        isCheckChanged = playMotion;
        if (virtualScrollView)
            virtualScrollView.Refresh();
        isCheckChanged = false;
    }

    public void Rebuild(bool playMotion)
    {
        isCheckChanged = playMotion;
        if (virtualScrollView)
            virtualScrollView.Rebuild(viewModel.partyList);
        isCheckChanged = false;
    }

    public void UpdateTotalStrength() => Refresh(true);

    public void UpdateMember(uint characterId) => Refresh(true);

    public void SetMemberData(Party party, PartyMember member) => Refresh(true);

    public void SetChara3D() => Refresh(true);

    protected override void RefreshView() { }

    public override void ContaintsIn(System.Action onFinished) => base.ContaintsIn(onFinished);

    public void SetVEKFavorite(uint id, bool flag)
    {
        viewModel.SetVEKFavorite(id, flag);
        Refresh(true);
    }

    public void SetGearFavorite(uint id, bool flag)
    {
        viewModel.SetGearFavorite(id, flag);
        Refresh(true);
    }

    /// <summary>Marks the new main party and shows the notice.</summary>
    public void SetPanelMainPartyChanged(int partyIndex)
    {
        viewModel.SetMainParty(partyIndex);
        Refresh(true);
        StartPopup();
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        if (virtualScrollView)
            virtualScrollView.UpdateItems(card =>
            {
                if (card.memberGrid)
                    card.memberGrid.sceneObject.SetActive(true);
            });
        isContaintsInFinished = true;
    }

    public override void ChangeVekIconButton() => Refresh(true);

    public override void ChangeGearIconButton() => Refresh(true);

    /// <summary>
    /// The next frame after the one the panels show. A model rebuilt from the store starts at the weapons again while
    /// the panels keep theirs, so the cycle runs from the view's own frame; the model's frame is only read when the
    /// view is set up.
    /// </summary>
    public void OnClickChange()
    {
        paramsFrame = (PartyTop.ParamsFrame)(((int)paramsFrame + 1) % FrameCount);
        Refresh(false);
        viewModel.actChange?.Invoke(paramsFrame);
    }

    public void OnClickPartyEdit() => Raise(viewModel.actPartyEdit, viewModel.numSelectedParty);

    public void OnClickCharaList() => Raise(viewModel.actCharaList);

    public void OnClickMainParty() => Raise(viewModel.actMainParty, viewModel.numSelectedParty);

    public void OnClickEquipRelease() => Raise(viewModel.actEquipRelease);

    internal void OnClickMember(PartyTopGroupMember panel)
    {
        if (viewModel.actClickMember is not { } act)
            return;
        SetContaintsTouchEnable(false);
        act(panel.numParty, panel.numMember);
    }

    internal void OnLongPressMember(PartyTopGroupMember panel)
    {
        if (viewModel.actLongPressMember is not { } act || !panel.profile.activeSelf)
            return;
        SetContaintsTouchEnable(false);
        act(panel.numParty, panel.numMember);
    }

    internal void OnClickVek(VekIconButton button, PartyTopGroupMember panel)
    {
        if (viewModel.actClickVek is not { } act)
            return;
        SetContaintsTouchEnable(false);
        act(button, panel.numParty, panel.numMember);
    }

    internal void OnClickGear(GearIconButton button, PartyTopGroupMember panel)
    {
        if (viewModel.actClickGear is not { } act)
            return;
        SetContaintsTouchEnable(false);
        act(button, panel.numParty, panel.numMember);
    }

    public void OnLongPressVek(VekIconButton button)
    {
        if (!viewModel.useTutorial)
            Raise(viewModel.actLongPressVek, button);
    }

    public void OnLongPressGear(GearIconButton button)
    {
        if (!viewModel.useTutorial)
            Raise(viewModel.actLongPressGear, button);
    }

    internal void OnClickBlankVek(PartyTopGroupMember panel)
    {
        if (viewModel.actBlankVek is not { } act)
            return;
        SetContaintsTouchEnable(false);
        act(panel.numParty, panel.numMember);
    }

    internal void OnClickBlankGear(PartyTopGroupMember panel)
    {
        if (viewModel.actBlankGear is not { } act)
            return;
        SetContaintsTouchEnable(false);
        act(panel.numParty, panel.numMember);
    }

    /// <summary>The carousel turned: the card shown is the selected party.</summary>
    public void OnPartyChanged()
    {
        viewModel.numSelectedParty = virtualScrollView.GetCurrentPageIndex();
        viewModel.actChangeParty?.Invoke(viewModel.numSelectedParty);
        if (isContaintsInFinished)
            PlaySe(SeSlide);
    }

    public void OnClickPopup() => EndPopup();

    private void StartPopup()
    {
        SetContaintsTouchEnable(false);
        popupAnimation.sceneObject.SetActive(true);
        popupAnimation.AddOneShotEventHandler(PopupFinished, EndPopup);
        // The notice's staging ends by sending its key event.
        if (popupAnimation.selfAnimator)
            popupAnimation.selfAnimator.SetTrigger(PopupFinished);
        PlaySe(SeInformation);
    }

    // The staging's key event arrives from inside the staging's own routine, so the notice is put away on the next
    // update rather than under the routine that is still running.
    private bool popupEnding;

    private void EndPopup() => popupEnding = true;

    protected override void Update()
    {
        base.Update();
        if (!popupEnding)
            return;
        popupEnding = false;
        if (popupAnimation && popupAnimation.sceneObject.activeSelf)
            popupAnimation.sceneObject.SetActive(false);
        SetContaintsTouchEnable(true);
    }

    // Once per view: the weapon and gear icons of the member template, then the three panels under the card's grid,
    // the leader drawn above the second and the second above the third.
    private void InitPartyTemplete()
    {
        if (isPartyTempleteInitialized)
            return;
        isPartyTempleteInitialized = true;
        memberTemplate.sceneObject.SetActive(false);
        memberTemplate.CollectLists();
        if (iconButtonSetter)
        {
            memberTemplate.vekList.Clear();
            memberTemplate.gearList.Clear();
            foreach (var container in memberTemplate.vekContainerList)
                memberTemplate.vekList.Add(iconButtonSetter.SetVek(null, container, memberIconScale));
            foreach (var container in memberTemplate.gearContainerList)
                memberTemplate.gearList.Add(iconButtonSetter.SetGear(null, container, memberIconScale));
        }
        var sortingBase = memberTemplate.charaCanvas ? memberTemplate.charaCanvas.sortingOrder : 0;
        partyTemplate.memberList.Clear();
        var panels = new PartyTopGroupMember[MemberCount];
        for (var n = MemberCount; n >= 1; n--)
        {
            var panel = n == MemberCount ? memberTemplate : Instantiate(memberTemplate);
            panel.transform.SetParent(partyTemplate.memberGrid, worldPositionStays: false);
            panel.sceneObject.SetActive(true);
            panel.transform.localScale = Vector3.one;
            panel.transform.localPosition = Vector3.zero;
            if (panel.charaCanvas)
                panel.charaCanvas.sortingOrder = sortingBase + n;
            panels[MemberCount - n] = panel;
        }
        // The card's list takes the panels leader first.
        partyTemplate.memberList.AddRange(panels);
    }

    // The carousel clones the card template with its panels; each card's panels are collected and wired to the
    // card's own objects the first time the card is drawn.
    private readonly HashSet<PartyTopGroupParty> wiredCards = [];

    private void Wire(PartyTopGroupParty card)
    {
        if (!wiredCards.Add(card))
            return;
        card.memberList.Clear();
        card.memberList.AddRange(card.memberGrid.sceneObject.GetComponentsInChildren<PartyTopGroupMember>(true));
        foreach (var panel in card.memberList)
        {
            var own = panel;
            own.CollectFrames();
            own.vekList.Clear();
            own.gearList.Clear();
            own.vekList.AddRange(own.vekContainer ? own.vekContainer.GetComponentsInChildren<VekIconButton>(true) : []);
            own.gearList.AddRange(
                own.gearContainer ? own.gearContainer.GetComponentsInChildren<GearIconButton>(true) : []
            );
            if (own.panelButton)
            {
                own.panelButton.AddClickListener(_ => OnClickMember(own));
                own.panelButton.AddLongPressListener(_ => OnLongPressMember(own));
            }
            if (own.btnBlankVek)
                own.btnBlankVek.onClick.AddListener(() => OnClickBlankVek(own));
            if (own.btnBlankGear)
                own.btnBlankGear.onClick.AddListener(() => OnClickBlankGear(own));
        }
    }

    private void SetPartyData(int index, Party party, PartyTopGroupParty card)
    {
        Wire(card);
        if (card.memberGrid)
            card.memberGrid.sceneObject.SetActive(isContaintsInFinished || index == viewModel.numSelectedParty);
        SetNum(card.textTotalStrength, party.totalStrength);
        SetNum(card.textParty, party.numParty);
        IconMarks.SetActive(card.iconMainParty, party.isMainParty);
        card.numParty = index;
        SetFrame(card.frameLabelChange, ((int)paramsFrame + 1) % FrameCount);
        for (var m = 0; m < card.memberList.Count && m < party.partyMembers.Length; m++)
            SetMember(card, card.memberList[m], m, party.partyMembers[m]);
    }

    private void SetMember(PartyTopGroupParty card, PartyTopGroupMember panel, int m, PartyMember member)
    {
        panel.sceneObject.SetActive(true);
        panel.numMember = m;
        panel.numParty = card.numParty;
        if (panel.memberFrame)
            panel.memberFrame.Num = (int)paramsFrame;
        var empty = member.character.id == ViewModel.INVALID_CHARACTER_ID;
        // This layout keeps the leader mark and the empty place's hint beside the profile, not inside it: an empty
        // place shows its hint and drops the leader mark that a reused panel may still hold.
        IconMarks.SetActive(panel.emptyHint, empty);
        IconMarks.SetActive(panel.profile, !empty);
        IconMarks.SetActive(panel.memberFrame, !empty);
        if (empty)
        {
            IconMarks.SetActive(panel.iconLeader, false);
            return;
        }
        var c = member.character;
        IconMarks.SetActive(panel.iconLeader, m == 0);
        SetText(panel.textName, c.shortName);
        SetText(panel.textSubName, SubName(c.subName));
        IconMarks.SetActive(panel.textClassNumber, c.classNumber > 0);
        SetNum(panel.textClassNumber, c.classNumber);
        if (panel.rarity)
        {
            panel.rarity.SetMaxIconCount(c.rarity);
            panel.rarity.SetIconCount(c.rarity);
        }
        SetImage(panel.iconClass, (int)c.classType);
        SetImage(panel.iconAttack, (int)c.attackType);
        SetNum(panel.textLv, c.level);
        IconMarks.SetActive(panel.labelLvMax, c.levelMax);
        var total = member.statusTotal;
        SetNum(panel.textHp, total.HP);
        SetNum(panel.textMp, total.MP);
        SetNum(panel.textAtp, total.ATP);
        SetNum(panel.textDfp, total.DFP);
        SetNum(panel.textSor, total.SOR);
        SetNum(panel.textMgr, total.MGR);
        SetNum(panel.textVit, total.VIT);
        SetNum(panel.textLck, total.LCK);
        SetNum(panel.textStrength, total.strength);
        SetText(panel.textBattleStyle, c.battleStyle);
        SetText(panel.textForceAbility, c.forceAbilityName);
        SetNum(panel.textForceAbilityLv, c.forceAbilityLevel);
        if (c.forceAbilityLevelMax)
            SetText(panel.textForceAbilityLvMax, stringLvMax);
        else
            SetNum(panel.textForceAbilityLvMax, c.forceAbilityLevelMaxNum);
        SetWeapons(panel, member);
        SetGears(panel, member);
        if (viewModel.useTutorial && m == 0 && card.numParty == 0)
            SetTutorialAnchors(panel);
    }

    private void SetWeapons(PartyTopGroupMember panel, PartyMember member)
    {
        foreach (var icon in panel.vekList)
            if (icon)
                icon.sceneObject.SetActive(false);
        var first = member.veks.Length > 0 ? member.veks[0] : null;
        var hasFirst = first is not null && first.id != ViewModel.INVALID_ID;
        if (panel.vekLoader)
            panel.vekLoader.LoadAsset(hasFirst ? first.assetString : "");
        IconMarks.SetActive(panel.iconAdd, !hasFirst);
        for (var i = 0; i < member.veks.Length && i < panel.vekList.Count; i++)
        {
            var icon = panel.vekList[i];
            if (!icon || member.veks[i].id == ViewModel.INVALID_ID)
                continue;
            icon.sceneObject.SetActive(true);
            icon.viewModel = member.veks[i];
            icon.RefreshImmediate();
            icon.RemoveAllLongPressListener();
            icon.RemoveAllClickListener();
            icon.AddLongPressListener(_ => OnLongPressVek(icon));
            icon.AddClickListener(_ =>
            {
                OnClickVek(icon, panel);
                PlaySe(SeTap);
            });
        }
    }

    private void SetGears(PartyTopGroupMember panel, PartyMember member)
    {
        foreach (var icon in panel.gearList)
            if (icon)
                icon.sceneObject.SetActive(false);
        // The gear area has no add mark of its own: only the weapon area marks an empty first slot.
        for (var i = 0; i < member.gears.Length && i < panel.gearList.Count; i++)
        {
            var icon = panel.gearList[i];
            if (!icon || member.gears[i].id == ViewModel.INVALID_ID)
                continue;
            icon.sceneObject.SetActive(true);
            icon.viewModel = member.gears[i];
            icon.RefreshImmediate();
            icon.RemoveAllLongPressListener();
            icon.RemoveAllClickListener();
            icon.AddLongPressListener(_ => OnLongPressGear(icon));
            icon.AddClickListener(_ =>
            {
                OnClickGear(icon, panel);
                PlaySe(SeTap);
            });
        }
    }

    // The guide's four anchors on the leader of the first party: the empty weapon area, the empty gear area, and
    // the first weapon and gear icons.
    private void SetTutorialAnchors(PartyTopGroupMember panel)
    {
        while (tutorialFocusList.Count < 4)
            tutorialFocusList.Add(new TutorialFocusObject());
        tutorialFocusList[0].focusChild = panel.focusChildVekBlank;
        tutorialFocusList[0].cursolChild = panel.cursolChildVek;
        tutorialFocusList[1].focusChild = panel.focusChildGearBlank;
        tutorialFocusList[1].cursolChild = panel.cursolChildGear;
        tutorialFocusList[2].focusChild =
            panel.vekList.Count > 0 && panel.vekList[0] ? panel.vekList[0].transform : null;
        tutorialFocusList[2].cursolChild = panel.cursolChildVek;
        tutorialFocusList[3].focusChild =
            panel.gearList.Count > 0 && panel.gearList[0] ? panel.gearList[0].transform : null;
        tutorialFocusList[3].cursolChild = panel.cursolChildGear;
    }

    private void SetPartyModels(int index, Party party, PartyTopGroupParty card)
    {
        Wire(card);
        var page = virtualScrollView ? virtualScrollView.GetCurrentPageIndex() : 0;
        for (var m = 0; m < card.memberList.Count && m < party.partyMembers.Length; m++)
        {
            var panel = card.memberList[m];
            var member = party.partyMembers[m];
            if (member.character.id == ViewModel.INVALID_CHARACTER_ID)
            {
                ClearModel(panel);
                if (panel.vekLoader)
                    panel.vekLoader.LoadAsset("");
                IconMarks.SetActive(panel.iconAdd, true);
            }
            else if (index == page)
                SetModel(panel, member, IsChanged(index, m, member));
            else
                ClearModel(panel);
            storeCharacter[Key(index, m)] = Copy(member);
        }
    }

    /// <summary>Whether a member differs from what its party showed before: another character, or other equipment.</summary>
    public bool IsChanged(int partyIndex, int memberIndex, PartyMember member)
    {
        if (!isCheckChanged)
            return false;
        PartyMember before = null;
        for (var m = 0; m < MemberCount; m++)
            if (
                storeCharacter.TryGetValue(Key(partyIndex, m), out var recorded)
                && recorded.character.masterId == member.character.masterId
            )
            {
                before = recorded;
                break;
            }
        if (before is null)
            return true;
        for (var i = 0; i < member.veks.Length; i++)
            if (member.veks[i].id != before.veks[i].id)
                return true;
        for (var i = 0; i < member.gears.Length; i++)
            if (member.gears[i].id != before.gears[i].id)
                return true;
        return false;
    }

    // A preview without a model draws nothing rather than a blank picture.
    private static void ClearModel(PartyTopGroupMember panel)
    {
        panel.charaRender.ModelName = "";
        if (panel.charaRender.rawImage)
            panel.charaRender.rawImage.enabled = false;
    }

    private void SetModel(PartyTopGroupMember panel, PartyMember member, bool changed)
    {
        var render = panel.charaRender;
        if (render.rawImage)
            render.rawImage.enabled = true;
        var name = member.character.modelName;
        if (sync is { } join)
        {
            join.Add(render);
            // The load reports its end on failure too, so a model that cannot load never holds the screen.
            render.Load(name, true, () => join.Remove(render), _ => join.Remove(render));
        }
        else
            render.ModelName = name;
        if (!changed)
            return;
        render.ModelName = name;
        render.CrossFade(ChangeMotion, MotionFade, 0f);
        render.CrossFadeNext(IdleMotion, MotionFade, 0f);
    }

    // A limit under 1 (a view asset that sets none) cuts nothing: no cut could leave room for the end word.
    private string SubName(string subName)
    {
        // A character row may carry no sub-name at all: the panel then shows an empty sub-name line.
        if (subName is null || subName.Length <= numTextLengthLimit || numTextLengthLimit < 1)
            return subName ?? "";
        return subName[..(numTextLengthLimit - 1)] + textEndWord;
    }

    // The recorded member keeps the ids it showed, whatever later becomes of the model's entries.
    private static PartyMember Copy(PartyMember member)
    {
        var copy = new PartyMember();
        copy.character.id = member.character.id;
        copy.character.masterId = member.character.masterId;
        for (var i = 0; i < member.veks.Length; i++)
            copy.veks[i].id = member.veks[i].id;
        for (var i = 0; i < member.gears.Length; i++)
            copy.gears[i].id = member.gears[i].id;
        return copy;
    }

    private static uint Key(int partyIndex, int memberIndex) => (uint)(partyIndex * KeyStride + memberIndex);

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
}
