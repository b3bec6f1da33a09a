using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using ZUIScripts;
using TabType = Nemor.ViewModel.MissionTop.TabType;
using Text = Engine.UI.Text;
using WeeklyMissionState = Nemor.ViewModel.MissionTop.WeeklyMissionState;
using WeeklyRewardState = Nemor.ViewModel.MissionTop.WeeklyRewardState;

/// <summary>
/// The mission screen: the tabs with their badges, the daily and cumulative lists, the week's chain with its position
/// markers, its two listed missions, its clear-count rewards and its start button, and receive-all. It hands the
/// taps to the top state and follows missions completed while it is open.
/// </summary>
public class MissionTopUIView : ModelBasedUIView<MissionTop>
{
    /// <summary>A tab's badge with the number of rewards waiting there.</summary>
    public class TabInfo
    {
        public SceneObject transBadge;
        public Text textBadgeNum;
    }

    public TabChanger tabChanger;
    public List<TabInfo> tabInfoList = [];

    /// <summary>The badges, found as the tab buttons' children named so when the view is authored without a list.</summary>
    public string badgeName = "Badge";
    public XIUIFrame mainContainer;
    public List<MissionWeeklyReward> weeklyRewardList = [];

    /// <summary>Templates cannot list components: the seven markers are this object's children, in chain order.</summary>
    public SceneObject weeklyNumContainer;
    public List<XIUIFrame> weeklyNumList = [];
    public ColumnLayout weeklyMissionContainer;
    public MissionInfoVirtualScrollView virtualScrollViewDaily;
    public MissionInfoVirtualScrollView virtualScrollViewCumulative;
    public MissionInfoVirtualScrollView virtualScrollViewBeginner;
    public SceneObject noMissionDaily;
    public SceneObject noMissionWeekly;
    public SceneObject noMissionCumulative;
    public SceneObject noMissionBeginner;
    public ButtonExtends btnWeeklyMissionStart;
    public ButtonExtends btnAllGet;
    public MissionInfo missionInfoTemplate;
    public IconButtonSetter iconButtonSetter;

    public List<SceneObject> weeklyRewardIconList = [];
    public List<MissionInfo> weeklyMissionList = [];
    public bool isFirstTabChanged;
    public bool isWeeklyMissionChanged;
    public bool isWeeklyUpExist;
    public bool isWeeklyDownExist;
    public bool isEnabledVirtualDaily;
    public bool isEnabledVirtualCumulative;
    public bool isEnabledVirtualBeginner;
    public bool isStoredDaily;
    public bool isStoredWeekly;
    public bool isStoredCumulative;
    public bool isStoredBeginner;

    protected override void Awake()
    {
        base.Awake();
        if (tabChanger && tabChanger.tabList.Count == 0)
            tabChanger.tabList.AddRange(tabChanger.sceneObject.GetComponentsInChildren<ButtonExtends>(true));
        if (tabChanger && tabInfoList.Count == 0)
            foreach (var tab in tabChanger.tabList)
            {
                var badge = tab.transform.Find(badgeName)?.sceneObject;
                tabInfoList.Add(
                    new TabInfo { transBadge = badge, textBadgeNum = badge?.GetComponentInChildren<Text>(true) }
                );
            }
        if (weeklyRewardList.Count == 0)
            weeklyRewardList.AddRange(sceneObject.GetComponentsInChildren<MissionWeeklyReward>(true));
        if (weeklyNumContainer && weeklyNumList.Count == 0)
            foreach (var child in weeklyNumContainer.transform)
                if (child.GetComponent<XIUIFrame>() is { } marker)
                    weeklyNumList.Add(marker);
        foreach (var list in new[] { virtualScrollViewDaily, virtualScrollViewCumulative, virtualScrollViewBeginner })
            if (list && list.item)
                list.item.sceneObject.SetActive(false);
        if (missionInfoTemplate)
            missionInfoTemplate.sceneObject.SetActive(false);
        // The store is made when the game starts; a view woken before it (a sample of the template) has none to follow.
        if (GameData.instance is { } data)
            data.onCompleteMission += UpdateBadge;
    }

    protected override void OnDestroy()
    {
        if (GameData.instance is { } data)
            data.onCompleteMission -= UpdateBadge;
        base.OnDestroy();
    }

    public override void Initialize()
    {
        MakeTemplateIcons();
        // The pool keeps this one view for every visit to the screen, so "since the view was made" starts at each
        // visit's first drawing: kept from the last visit, the flags would hand this selection to the state as the
        // player's and leave the other tabs showing what they held then.
        isFirstTabChanged = false;
        isStoredDaily = isStoredWeekly = isStoredCumulative = isStoredBeginner = false;
        if (tabChanger)
            tabChanger.Selected = (int)viewModel.selectedTab;
        SetMainContainer();
        SetContaintsTouchEnable(false);
    }

    protected override void RefreshView() { }

    /// <summary>The row template gets each reward kind's icon button that its asset left out, at scale one.</summary>
    private void MakeTemplateIcons()
    {
        var row = missionInfoTemplate;
        // This screen's row template authors all four icons and names no icon maker, so there is nothing to make.
        if (!row || !iconButtonSetter)
            return;
        if (!row.rewardChara && Container(row.rewardContainerChara) is { } chara)
            row.rewardChara = iconButtonSetter.SetChara(null, chara, Vector3.one);
        if (!row.rewardVek && Container(row.rewardContainerVek) is { } vek)
            row.rewardVek = iconButtonSetter.SetVek(null, vek, Vector3.one);
        if (!row.rewardGear && Container(row.rewardContainerGear) is { } gear)
            row.rewardGear = iconButtonSetter.SetGear(null, gear, Vector3.one);
        if (!row.rewardItem && Container(row.rewardContainerItem) is { } item)
            row.rewardItem = iconButtonSetter.SetItem(null, item, Vector3.one);
    }

    private static RectTransform Container(SceneObject container) =>
        container ? container.GetComponent<RectTransform>() : null;

    // Taps: each hands itself to the state with the view's touch off.

    public void OnClickReturn() => Hand(viewModel.actReturn);

    public void OnClickGetAll() => Hand(viewModel.actGetAll);

    public void OnClickWeeklyMissionStart() => Hand(viewModel.actWeeklyMissionStart);

    public void OnClickWeeklyReward(MissionWeeklyReward slot)
    {
        if (slot && viewModel.actWeeklyReward is { } act)
        {
            SetContaintsTouchEnable(false);
            act(slot.index);
        }
    }

    public void OnClickMissionReward(MissionInfo row)
    {
        if (row?.viewModel is { } mission && viewModel.actMissionReward is { } act)
        {
            SetContaintsTouchEnable(false);
            act(mission);
        }
    }

    public void OnClickMissionDelete(MissionInfo row)
    {
        if (row?.viewModel is { } mission && viewModel.actWeeklyMissionDelete is { } act)
        {
            SetContaintsTouchEnable(false);
            act(mission);
        }
    }

    // A button's press hands over only the button: these find the slot or row it sits in for the handlers above.

    public void OnClickWeeklyReward(ButtonExtends button) =>
        OnClickWeeklyReward(button ? button.GetComponentInParent<MissionWeeklyReward>() : null);

    public void OnClickMissionReward(ButtonExtends button) =>
        OnClickMissionReward(button ? button.GetComponentInParent<MissionInfo>() : null);

    public void OnClickMissionDelete(ButtonExtends button) =>
        OnClickMissionDelete(button ? button.GetComponentInParent<MissionInfo>() : null);

    private void Hand(System.Action act)
    {
        if (act is null)
            return;
        SetContaintsTouchEnable(false);
        act();
    }

    /// <summary>The tab changer's event: the first one, made by Initialize, is not the player's.</summary>
    public void OnChangeTab()
    {
        if (!tabChanger)
            return;
        viewModel.selectedTab = (TabType)tabChanger.Selected;
        if (mainContainer)
            mainContainer.Num = -1;
        SetContaintsTouchEnable(false);
        // The top state binds the tab callback only while it is current; a change between its visits is only kept.
        if (isFirstTabChanged)
            viewModel.actTab?.Invoke();
        isFirstTabChanged = true;
    }

    /// <summary>The tab switch has settled: the contents take touches again.</summary>
    public void OnScrollFinished() => SetContaintsTouchEnable(true);

    /// <summary>Shows the selected tab, building it only the first time it is shown.</summary>
    public void ChangeTab()
    {
        SetTabs();
        SetNumEnableGet();
        ShowTab(rebuild: false);
        // The tab appears at once, so it has settled as soon as it is built.
        OnScrollFinished();
    }

    /// <summary>Builds the selected tab again from the model.</summary>
    public void SetMainContainer()
    {
        SetTabs();
        SetNumEnableGet();
        ShowTab(rebuild: true);
    }

    private void SetTabs()
    {
        if (!tabChanger)
            return;
        if (tabChanger.tabList.Count > 2)
            tabChanger.tabList[2].sceneObject.SetActive(viewModel.extraTab == TabType.Cumulative);
        if (tabChanger.tabList.Count > 3)
            tabChanger.tabList[3].sceneObject.SetActive(viewModel.extraTab == TabType.Beginner);
    }

    private void ShowTab(bool rebuild)
    {
        if (mainContainer)
            mainContainer.Num = (int)viewModel.selectedTab;
        switch (viewModel.selectedTab)
        {
            case TabType.Daily when rebuild || !isStoredDaily:
                SetListTab(
                    virtualScrollViewDaily,
                    viewModel.missionListDaily,
                    noMissionDaily,
                    ref isEnabledVirtualDaily
                );
                isStoredDaily = true;
                break;
            case TabType.Cumulative when rebuild || !isStoredCumulative:
                SetListTab(
                    virtualScrollViewCumulative,
                    viewModel.missionListCumulative,
                    noMissionCumulative,
                    ref isEnabledVirtualCumulative
                );
                isStoredCumulative = true;
                break;
            case TabType.Beginner when rebuild || !isStoredBeginner:
                SetListTab(
                    virtualScrollViewBeginner,
                    viewModel.missionListBeginner,
                    noMissionBeginner,
                    ref isEnabledVirtualBeginner
                );
                isStoredBeginner = true;
                break;
            case TabType.Weekly when rebuild || !isStoredWeekly:
                SetWeeklyTab();
                isStoredWeekly = true;
                break;
        }
    }

    private void SetListTab(
        MissionInfoVirtualScrollView list,
        List<Mission> missions,
        SceneObject noMission,
        ref bool initialized
    )
    {
        if (!list)
            return;
        if (!initialized)
        {
            list.Initialize(missions);
            list.onUpdate = (item, data) => SetMissionInfo(item.item, data);
            initialized = true;
        }
        list.Rebuild(missions);
        if (noMission)
            noMission.SetActive(missions.Count == 0);
        if (missions.Count == 0)
            return;
        var focus = missions.FindIndex(mission => mission.isEnableGet);
        list.SetFocus(focus < 0 ? 0 : focus);
    }

    private void SetWeeklyTab()
    {
        SetWeeklyReward();
        SetWeeklyStateList();
        SetWeeklyMission(isUserChanged: false);
        var closed = viewModel.weeklyStateList.Count == 0 || viewModel.weeklyStateList[0] == WeeklyMissionState.Closed;
        if (btnWeeklyMissionStart)
            btnWeeklyMissionStart.sceneObject.SetActive(closed);
        if (noMissionWeekly)
            noMissionWeekly.SetActive(!closed && viewModel.missionListWeekly.Count == 0);
    }

    /// <summary>The badges of the four tabs and the receive-all button of the tab shown.</summary>
    public void SetNumEnableGet()
    {
        var counts = new[]
        {
            viewModel.missionListDaily.FindAll(mission => mission.isEnableGet).Count,
            viewModel.missionListWeekly.FindAll(mission => mission.isEnableGet).Count
                + viewModel.weeklyRewardList.FindAll(reward => reward.rewardState == WeeklyRewardState.Enabled).Count,
            viewModel.missionListCumulative.FindAll(mission => mission.isEnableGet).Count,
            viewModel.missionListBeginner.FindAll(mission => mission.isEnableGet).Count,
        };
        for (var i = 0; i < tabInfoList.Count && i < counts.Length; i++)
        {
            var info = tabInfoList[i];
            if (info.transBadge)
                info.transBadge.SetActive(counts[i] > 0);
            if (info.textBadgeNum)
                info.textBadgeNum.text = counts[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (!btnAllGet)
            return;
        var weekly = viewModel.selectedTab == TabType.Weekly;
        btnAllGet.sceneObject.SetActive(!weekly);
        btnAllGet.IsEnabled = !weekly && counts[(int)viewModel.selectedTab] > 0;
    }

    /// <summary>Fills one row from its mission.</summary>
    public void SetMissionInfo(MissionInfo row, Mission data)
    {
        if (!row || data is null)
            return;
        if (row.rewardContainer)
            row.rewardContainer.Num = (int)data.rewardType;
        switch (data.rewardType)
        {
            case ViewModel.IconButtonType.Chara when row.rewardChara:
                row.rewardChara.viewModel = data.rewardChara;
                row.rewardChara.RefreshImmediate();
                break;
            case ViewModel.IconButtonType.Vek when row.rewardVek:
                row.rewardVek.viewModel = data.rewardVek;
                row.rewardVek.RefreshImmediate();
                break;
            case ViewModel.IconButtonType.Gear when row.rewardGear:
                row.rewardGear.viewModel = data.rewardGear;
                row.rewardGear.RefreshImmediate();
                break;
            case ViewModel.IconButtonType.Item when row.rewardItem:
                row.rewardItem.viewModel = data.rewardItem;
                row.rewardItem.RefreshImmediate();
                break;
            case ViewModel.IconButtonType.Emblem when row.rewardEmblem:
                row.rewardEmblem.assetString = data.rewardEmblem.assetString;
                break;
        }
        if (row.eventLimit)
            row.eventLimit.SetActive(data.isEventBannerVisible);
        if (row.textEventLimit)
        {
            row.textEventLimit.text = data.textEventLimit;
            row.textEventLimit.sceneObject.SetActive(!string.IsNullOrEmpty(data.textEventLimit));
        }
        if (row.textMissionInfo)
            row.textMissionInfo.text = data.textMissionInfo;
        if (row.textRewardName)
            row.textRewardName.text = data.textRewardName;
        if (row.textRewardNum)
            row.textRewardNum.Num = data.numReward;
        if (row.progressGauge)
            row.progressGauge.SetValueImmediate(
                data.numProgressDenominator < 1 ? 0f : (float)data.numProgressNumerator / data.numProgressDenominator
            );
        if (row.textProgress)
            row.textProgress.text =
                data.numProgressNumerator.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + "/"
                + data.numProgressDenominator.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (row.btnGet)
            row.btnGet.sceneObject.SetActive(data.isEnableGet);
        var weekly = viewModel.selectedTab == TabType.Weekly;
        if (row.iconWeeklyNum)
        {
            row.iconWeeklyNum.Num = data.numWeeklyMission;
            row.iconWeeklyNum.sceneObject.SetActive(data.numWeeklyMission >= 0 && weekly);
        }
        if (row.btnDelete)
            row.btnDelete.SetActive(
                weekly
                    && viewModel.weeklyStateList.Count == MissionTop.WeeklyChainLength
                    && viewModel.weeklyStateList[MissionTop.WeeklyChainLength - 1] == WeeklyMissionState.Closed
                    && !data.isEnableGet
            );
        row.viewModel = data;
        row.id = data.id;
    }

    /// <summary>The two clear-count rewards: their icons, targets and buttons.</summary>
    public void SetWeeklyReward()
    {
        foreach (var icon in weeklyRewardIconList)
            if (icon)
                SceneObject.Destroy(icon);
        weeklyRewardIconList.Clear();
        for (var i = 0; i < weeklyRewardList.Count; i++)
        {
            var slot = weeklyRewardList[i];
            if (i >= viewModel.weeklyRewardList.Count)
                continue;
            var reward = viewModel.weeklyRewardList[i];
            // This screen's asset numbers no slot: each learns its place here, which its tap hands on.
            slot.index = i;
            // The slot's picture is emptied first; in this layout it stands where the icon goes, so it shows only
            // for an emblem, which it draws.
            if (slot.rewardImage)
            {
                slot.rewardImage.assetString = "";
                slot.rewardImage.sceneObject.SetActive(reward.rewardType == ViewModel.IconButtonType.Emblem);
            }
            if (slot.textNumCleared)
                slot.textNumCleared.text = reward.numCleared.ToString(
                    System.Globalization.CultureInfo.InvariantCulture
                );
            if (reward.rewardType == ViewModel.IconButtonType.Emblem)
            {
                if (slot.rewardImage)
                    slot.rewardImage.assetString = reward.rewardEmblem.assetString;
            }
            else if (MakeRewardIcon(slot, reward) is { } icon)
                weeklyRewardIconList.Add(icon);
            if (slot.btnGet)
                slot.btnGet.IsEnabled = reward.rewardState == WeeklyRewardState.Enabled;
            if (slot.btnGetFrame && reward.rewardState != WeeklyRewardState.Enabled)
                slot.btnGetFrame.Num = reward.rewardState == WeeklyRewardState.Recieved ? 1 : 0;
        }
    }

    // This screen's asset names no icon maker (its row template authors the four icons), so a reward's icon is a copy
    // of the template's icon of its kind.
    private SceneObject MakeRewardIcon(MissionWeeklyReward slot, MissionTop.WeeklyReward reward)
    {
        if (!slot.rewardContainer || !missionInfoTemplate)
            return null;
        Behaviour source = reward.rewardType switch
        {
            ViewModel.IconButtonType.Chara => missionInfoTemplate.rewardChara,
            ViewModel.IconButtonType.Vek => missionInfoTemplate.rewardVek,
            ViewModel.IconButtonType.Gear => missionInfoTemplate.rewardGear,
            _ => missionInfoTemplate.rewardItem,
        };
        if (!source)
            return null;
        var icon = SceneObject.Instantiate(source.sceneObject, slot.rewardContainer.transform);
        icon.transform.localScale = Vector3.one;
        icon.SetActive(true);
        switch (reward.rewardType)
        {
            case ViewModel.IconButtonType.Chara:
                var chara = icon.GetComponent<CharacterIconButton>();
                chara.viewModel = reward.rewardChara;
                chara.RefreshImmediate();
                break;
            case ViewModel.IconButtonType.Vek:
                var vek = icon.GetComponent<VekIconButton>();
                vek.viewModel = reward.rewardVek;
                vek.RefreshImmediate();
                break;
            case ViewModel.IconButtonType.Gear:
                var gear = icon.GetComponent<GearIconButton>();
                gear.viewModel = reward.rewardGear;
                gear.RefreshImmediate();
                break;
            default:
                var item = icon.GetComponent<ItemIconButton>();
                item.viewModel = reward.rewardItem;
                item.RefreshImmediate();
                break;
        }
        return icon;
    }

    /// <summary>Each position marker of the chain shows its state.</summary>
    public void SetWeeklyStateList()
    {
        for (var i = 0; i < weeklyNumList.Count && i < viewModel.weeklyStateList.Count; i++)
            if (weeklyNumList[i])
                weeklyNumList[i].Num = (int)viewModel.weeklyStateList[i];
    }

    /// <summary>The listed weekly missions as rows; after a change only rows whose place emptied fade in.</summary>
    public void SetWeeklyMission(bool isUserChanged)
    {
        foreach (var old in weeklyMissionList)
            if (old)
                SceneObject.Destroy(old.sceneObject);
        weeklyMissionList.Clear();
        if (!missionInfoTemplate || !weeklyMissionContainer)
            return;
        for (var i = 0; i < viewModel.missionListWeekly.Count; i++)
        {
            var copy = SceneObject.Instantiate(missionInfoTemplate.sceneObject, weeklyMissionContainer.transform);
            copy.transform.localScale = Vector3.one;
            copy.transform.localPosition = Vector3.zero;
            copy.SetActive(true);
            var row = copy.GetComponent<MissionInfo>();
            SetMissionInfo(row, viewModel.missionListWeekly[i]);
            weeklyMissionList.Add(row);
            var fade = !isUserChanged || (i == 1 && !isWeeklyDownExist) || (i == 0 && !isWeeklyUpExist);
            if (fade && row.canvasGroup)
            {
                row.canvasGroup.alpha = 0f;
                if (row.tweenIn)
                    row.tweenIn.Play();
                else
                    row.canvasGroup.alpha = 1f;
            }
        }
    }

    /// <summary>Plays how the chain changed (cleared, given up, moved up), then shows the new chain.</summary>
    public void ChangeWeeklyMission()
    {
        isWeeklyMissionChanged = false;
        isWeeklyUpExist = true;
        isWeeklyDownExist = true;
        var animated = false;
        var firstListed = viewModel.missionListWeekly.Count > 0 ? viewModel.missionListWeekly[0].id : 0;
        for (var j = 0; j < weeklyMissionList.Count; j++)
        {
            var row = weeklyMissionList[j];
            if (!row || !row.iconWeeklyNum)
                continue;
            var position = row.iconWeeklyNum.Num;
            if (position < 0 || position >= viewModel.weeklyStateList.Count)
                continue;
            switch (viewModel.weeklyStateList[position])
            {
                case WeeklyMissionState.Opened when j == 1 && row.id == firstListed:
                    isWeeklyMissionChanged = true;
                    isWeeklyUpExist = true;
                    isWeeklyDownExist = false;
                    animated |= Play(row.tweenMoveUp);
                    break;
                case WeeklyMissionState.Cleared or WeeklyMissionState.Failed:
                    isWeeklyMissionChanged = true;
                    if (j == 0)
                        isWeeklyUpExist = false;
                    if (j == 1)
                        isWeeklyDownExist = false;
                    var cleared = viewModel.weeklyStateList[position] == WeeklyMissionState.Cleared;
                    if (position < weeklyNumList.Count && weeklyNumList[position])
                        weeklyNumList[position].Num = cleared ? 2 : 3;
                    animated |= Play(cleared ? row.tweenClear : row.tweenDelete);
                    break;
            }
        }
        // Without an animation to wait for, no end of one would come and the screen would stay without touch: the new
        // chain shows at once.
        if (!isWeeklyMissionChanged || !animated)
        {
            isWeeklyMissionChanged = false;
            ShowChangedWeekly();
        }
    }

    private static bool Play(TweenListController tween)
    {
        if (!tween)
            return false;
        tween.Play();
        return true;
    }

    /// <summary>A weekly row's animation has ended.</summary>
    public void OnWeeklyMissionTweenFinished()
    {
        if (!isWeeklyMissionChanged)
            return;
        isWeeklyMissionChanged = false;
        ShowChangedWeekly();
    }

    private void ShowChangedWeekly()
    {
        SetTabs();
        SetNumEnableGet();
        SetWeeklyReward();
        SetWeeklyStateList();
        SetWeeklyMission(isUserChanged: true);
        if (btnWeeklyMissionStart)
            btnWeeklyMissionStart.sceneObject.SetActive(false);
        var last =
            viewModel.weeklyStateList.Count == MissionTop.WeeklyChainLength
                ? viewModel.weeklyStateList[MissionTop.WeeklyChainLength - 1]
                : WeeklyMissionState.Closed;
        if (noMissionWeekly)
            noMissionWeekly.SetActive(viewModel.missionListWeekly.Count == 0 && last != WeeklyMissionState.Closed);
        SetContaintsTouchEnable(true);
    }

    /// <summary>Missions the store reports completed while the screen is open become receivable at once.</summary>
    public void UpdateBadge(Dictionary<MissionToastManager.MissionType, uint[]> completeMissions)
    {
        // The view listens from its waking, before the screen has bound a model to it; there is nothing to mark then.
        if (viewModel is null)
            return;
        var data = GameData.instance;
        foreach (var (type, listed) in completeMissions)
        {
            // The store's report may name a kind without ids; that kind is only rebuilt.
            var ids = listed ?? [];
            switch (type)
            {
                case MissionToastManager.MissionType.Cumulative:
                    foreach (var id in ids)
                        if (data.missions.TryGetValue(id, out var mission))
                            mission.server.progress = mission.server.max_progress;
                    viewModel.SetCumulativeMission();
                    break;
                case MissionToastManager.MissionType.Daily:
                    foreach (var id in ids)
                        if (data.dailyMissions.TryGetValue(id, out var daily))
                            daily.server.progress = daily.server.max_progress;
                    viewModel.SetDailyMission();
                    break;
                case MissionToastManager.MissionType.Weekly:
                    foreach (var id in ids)
                        if (data.weeklyMissions.TryGetValue(id, out var weekly))
                        {
                            weekly.server.progress = weekly.server.max_progress;
                            weekly.server.is_complete = true;
                        }
                    viewModel.SetWeeklyRewardList();
                    viewModel.SetMissionListWeekly();
                    break;
            }
        }
        SetMainContainer();
    }
}
