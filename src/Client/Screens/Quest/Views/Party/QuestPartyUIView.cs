using System.Collections.Generic;
using System.Globalization;
using Engine;
using Nemor.ViewModel;

/// <summary>
/// The sortie: the quest line with its information and mission pages, the five parties in a carousel (only the shown
/// party stands as 3D models), the supporter, the story skip, the two boosts and the go button.
/// </summary>
public partial class QuestPartyUIView : ModelBasedUIView<QuestParty>
{
    public enum QuestInfoType
    {
        Info = 0,
        Mission = 1,
    }

    public enum PartyInfoType
    {
        Chara = 0,
        Vek = 1,
        Gear = 2,
    }

    public const string SeGo = "tap_btn_go";
    public const string SeDecision = "tap_btn_decision";
    public const string SeSlide = "anim_containts_slide";
    public const string TriggerInit = "Init";
    public const string TriggerBoost = "Boost2";

    public SceneObject header;
    public QuestInfoType questInfoType;
    public PartyInfoType partyInfoType;
    public XIUIText textQuestNum;
    public XIUIText textQuestName;
    public XIUIFrame questDiffculty;
    public XIUIText textEventName;
    public XIUIText textEventQuestName;
    public XIUIFrame questInfo;
    public XIUIText textClearCondition;
    public SceneObject conditionRoot;
    public List<LoadImage> iconConditionList = [];
    public XIUIText textTitleCondition;
    public AlignmentXIUIFrame iconWeak;
    public XIUIText textTitleWeak;
    public SceneObject missionRoot;
    public List<QuestPartyMission> missionList = [];
    public XIUIFrame btnChangeQuestIno;
    public QuestPartyVirtualCarouselRect virtualScrollView;
    public int numVirtualItem;
    public QuestPartyMember supporter;

    // The view's supporter frame, titled "サポーター", stays on screen when the member is hidden; this line fills it
    // and tells the player that the sortie goes without a supporter.
    public SceneObject supporterNone;
    public XIUIFrame btnChangePartyIno;
    public QuestPartyParty partyTemplate;
    public SceneObject storySkipContainer;
    public SceneObject storySkipCheck;
    public QuestPartyBoost boostExp;
    public QuestPartyBoost boostCrenn;
    public string textNoData;
    public int numTextLengthLimit;
    public string textEndWord;
    public List<SceneObject> tutorialChildList = [];
    public List<SceneObject> tutorialParentList = [];
    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public bool isContaintsInFinished;
    private SynchronizingObject sync;
    private System.Action onLoaded;

    protected override void Awake()
    {
        base.Awake();
        // Templates cannot list references: the condition icons and the mission lines are collected in authored
        // order.
        if (iconConditionList.Count == 0 && conditionRoot)
            iconConditionList.AddRange(conditionRoot.GetComponentsInChildren<LoadImage>(true));
        if (missionList.Count == 0 && missionRoot)
            missionList.AddRange(missionRoot.GetComponentsInChildren<QuestPartyMission>(true));
        // The card template and the supporter's panel hold their weapon and gear icons in their slots already, so
        // nothing fills them at wake through the icon setter, as the party top's built card needs: filling them
        // again would put a second icon in every slot. The template stands in the layout only to be copied by the
        // carousel: left shown, it would stand as one more card over the parties.
        if (partyTemplate)
            partyTemplate.sceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        sync = null;
        onLoaded = null;
        base.OnDestroy();
    }

    protected override void RefreshView() { }

    public override void Initialize() => Initialize(null);

    /// <summary>The same refresh; with a callback, it runs once every model of the shown party has loaded.</summary>
    public void Initialize(System.Action onInitialized)
    {
        onLoaded = onInitialized;
        // The join ends when it finishes: the carousel's later refreshes set their models directly and run no
        // completion a second time.
        sync = onInitialized is null ? null : new SynchronizingObject(FinishLoaded);
        isContaintsInFinished = false;
        var model = viewModel;
        var scene = model.scene;
        if (scene.isMainStory)
        {
            Set(
                textQuestNum,
                string.Format(CultureInfo.InvariantCulture, "{0}-{1}", scene.chapterNumber, scene.sceneNumber)
            );
            Set(textQuestName, scene.name);
            if (questDiffculty)
                questDiffculty.Num = scene.level;
        }
        else
        {
            Set(textEventName, scene.eventName);
            Set(textEventQuestName, scene.name);
            if (questDiffculty)
                questDiffculty.Num = 0;
        }
        Set(textClearCondition, scene.clearConditionText);
        // The pooled view keeps the last sortie's icons, so the icons beyond this quest's conditions are hidden.
        for (var i = 0; i < iconConditionList.Count; i++)
        {
            var shown = i < scene.conditionList.Count;
            iconConditionList[i].sceneObject.SetActive(shown);
            if (shown)
                iconConditionList[i].assetString = scene.conditionList[i].assetString;
        }
        // The pooled view keeps its texts from the last sortie: "none" is cleared where this quest has some.
        Set(textTitleCondition, scene.conditionList.Count == 0 ? textNoData : "");
        var weak = scene.viewWeekPoints;
        if (iconWeak)
            iconWeak.Nums = weak.ConvertAll(type => (int)type);
        Set(textTitleWeak, weak.Count == 0 ? textNoData : "");
        for (var i = 0; i < missionList.Count && i < scene.missions.Length; i++)
        {
            var mission = scene.missions[i];
            var row = missionList[i];
            Set(row.textMissionInfo, mission.name);
            if (row.iconReward)
                row.iconReward.assetString = mission.assetString;
            if (row.textRewardNum)
                row.textRewardNum.Num = mission.itemAmount;
            if (row.iconClear)
                row.iconClear.SetActive(mission.isCleared);
        }
        ChangeQuestInfo(false);
        if (supporter)
        {
            var has = model.supporter is { PlayerId: not 0 };
            supporter.sceneObject.SetActive(has);
            if (supporterNone)
                supporterNone.SetActive(!has);
            if (has)
                supporter.SetSupporter(model.supporter, this, -1, 0);
        }
        if (virtualScrollView && partyTemplate)
        {
            virtualScrollView.Initialize(partyTemplate, numVirtualItem, model.partyList, SetParty, SetPartyModel, 0);
            virtualScrollView.SetCurentPageIndex(model.numSelectedParty);
        }
        if (storySkipContainer)
            storySkipContainer.SetActive(model.isStorySkipEnabled);
        if (storySkipCheck)
            storySkipCheck.SetActive(model.isStorySkip);
        ChangeBoostExp(false);
        ChangeBoostCrenn(false);
        SetContaintsTouchEnable(false);
        sync?.Start();
    }

    private void FinishLoaded()
    {
        sync = null;
        // A model that finishes loading after the view is gone finds the callback already dropped.
        onLoaded?.Invoke();
    }

    private void ChangeQuestInfo(bool isNextChange)
    {
        questInfoType = (QuestInfoType)(((int)questInfoType + (isNextChange ? 1 : 0)) % 2);
        if (questInfo)
            questInfo.Num = (int)questInfoType;
        if (btnChangeQuestIno)
            btnChangeQuestIno.Num = ((int)questInfoType + 1) % 2;
    }

    private void SetParty(int index, Party data, QuestPartyParty item)
    {
        for (var j = 0; j < item.memberList.Count; j++)
        {
            var member = item.memberList[j];
            var shown = j < data.partyMembers.Length && data.partyMembers[j].character.id != 0;
            member.sceneObject.SetActive(shown);
            if (shown)
                member.SetMember(data.partyMembers[j], this, index, j);
        }
        ChangePartyInfo(item);
    }

    // Only the party on the page stands as models; the others let theirs go.
    private void SetPartyModel(int index, Party data, QuestPartyParty item)
    {
        var current = virtualScrollView ? virtualScrollView.GetCurrentPageIndex() : 0;
        for (var j = 0; j < item.memberList.Count; j++)
        {
            var member = item.memberList[j];
            // A character whose model row names no model has none; its render is cleared as an empty slot's.
            var name =
                j < data.partyMembers.Length && index == current && data.partyMembers[j].character.id != 0
                    ? data.partyMembers[j].character.modelName ?? ""
                    : "";
            if (sync is null)
            {
                member.SetModel(name, null);
                continue;
            }
            var token = new object();
            var join = sync;
            join.Add(token);
            member.SetModel(name, () => join.Remove(token));
        }
    }

    private void ChangePartyInfo(QuestPartyParty item)
    {
        foreach (var member in item.memberList)
            member.ChangeInfo((int)partyInfoType);
        if (supporter)
            supporter.ChangeInfo((int)partyInfoType);
        if (btnChangePartyIno)
            btnChangePartyIno.Num = ((int)partyInfoType + 1) % 3;
    }

    public void ChangeBoostExp(bool isNextChange)
    {
        var model = viewModel;
        model.indexBoostExp = (model.indexBoostExp + (isNextChange ? 1 : 0)) % model.boostExpList.Length;
        var step = model.boostExpList[model.indexBoostExp];
        ShowBoost(boostExp, model.indexBoostExp, step.expItemUseNum, step.expItemPosessionNum);
        SetContaintsTouchEnable(true);
    }

    public void ChangeBoostCrenn(bool isNextChange)
    {
        var model = viewModel;
        model.indexBoostCrenn = (model.indexBoostCrenn + (isNextChange ? 1 : 0)) % model.boostCrennList.Length;
        var step = model.boostCrennList[model.indexBoostCrenn];
        ShowBoost(boostCrenn, model.indexBoostCrenn, step.crennItemUseNum, step.crennItemPosessionNum);
        SetContaintsTouchEnable(true);
    }

    private static void ShowBoost(QuestPartyBoost boost, int step, int need, int held)
    {
        if (!boost)
            return;
        if (boost.magification)
            boost.magification.Num = step;
        if (boost.textNeed)
            boost.textNeed.Num = need;
        if (boost.textPossesion)
            boost.textPossesion.Num = held;
        // This game's boost panels are laid out without an effect animator: the step's frame alone shows the change.
        if (boost.effect)
            boost.effect.SetTrigger(step == 0 ? TriggerInit : TriggerBoost);
    }

    public override void ChangeVekIconButton() => virtualScrollView.Refresh();

    public override void ChangeGearIconButton() => virtualScrollView.Refresh();

    public void PlaySeOnBtnGo(bool isBattleStartEnabled) => PlaySe(isBattleStartEnabled ? SeGo : SeDecision);

    public void OnClickGo() => Tap(viewModel.actGo);

    public void OnClickPartyEdit() => Tap(viewModel.actPartyEdit);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    public void OnClickQuestDetail() => Tap(viewModel.actQuestDetail);

    public void OnClickBoostExp() => Tap(viewModel.actBoostExp);

    public void OnClickBoostCrenn() => Tap(viewModel.actBoostCrenn);

    public void OnClickSpAttack(QuestPartyMember member)
    {
        if (viewModel.actSpAttack is not { } action || !member)
            return;
        SetContaintsTouchEnable(false);
        action(member.IndexParty, member.IndexMember);
    }

    public void OnLongPressChara(QuestPartyMember member)
    {
        if (viewModel.actChara is not { } action || !member)
            return;
        SetContaintsTouchEnable(false);
        action(member.IndexParty, member.IndexMember);
    }

    public void OnLongPressVek(int party, int member, int index)
    {
        if (viewModel.actVek is not { } action)
            return;
        SetContaintsTouchEnable(false);
        action(party, member, index);
    }

    public void OnLongPressGear(int party, int member, int index)
    {
        if (viewModel.actGear is not { } action)
            return;
        SetContaintsTouchEnable(false);
        action(party, member, index);
    }

    public void OnClickBoostReset()
    {
        viewModel.indexBoostExp = 0;
        viewModel.indexBoostCrenn = 0;
        ChangeBoostExp(false);
        ChangeBoostCrenn(false);
    }

    public void OnClickStorySkip()
    {
        viewModel.isStorySkip = !viewModel.isStorySkip;
        if (storySkipCheck)
            storySkipCheck.SetActive(viewModel.isStorySkip);
    }

    public void OnClickQuestInfoChange() => ChangeQuestInfo(true);

    public void OnClickPartyInfoChange()
    {
        partyInfoType = (PartyInfoType)(((int)partyInfoType + 1) % 3);
        virtualScrollView.Refresh();
    }

    public void OnPartyChanged()
    {
        if (virtualScrollView)
            viewModel.numSelectedParty = virtualScrollView.GetCurrentPageIndex();
        if (isContaintsInFinished)
            PlaySe(SeSlide);
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        isContaintsInFinished = true;
    }

    private static void Set(XIUIText text, string value)
    {
        if (text)
            text.Text = value;
    }
}
