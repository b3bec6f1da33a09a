using System.Collections.Generic;
using System.Globalization;
using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// What a story-only quest's first clear brought, one screen at a time and each closed by a touch: the characters
/// who joined, the dresses, the first-clear rewards and the sub stories unlocked. A normal main-story quest then asks
/// whether to go on to the next quest; the quest machine's routing takes it from there.
/// </summary>
public partial class QuestScenarioResultState
{
    public const string UnlockSubStoryFormat = "サブクエスト「{0}」が解放されました";
    public const string ToNextQuestText = "次のクエストへ進みますか？";
    public const uint FinalChapterNumber = 35;
    public const string UnsupportedRewardType = "not supported type:{0}";

    public UIView.Handler<BattleOverlayPartyInUIView> battleOverlayPartyInUIView;
    public UIView.Handler<BattleOverlayDressGetUIView> battleOverlayDressGetUIView;
    public UIView.Handler<BattleOverlayClearRewardUIView> battleOverlayClearRewardUIView;
    public UIView.Handler<ModalGenericUIView> modalUnlockSubStoryUIView;
    public UIView.Handler<ModalGenericUIView> modalToNextQuestConfirmUIView;
    public UIView.Handler<ModalQuestEmptyUIView> modalQuestEmptyUIView;
    public List<MasterQuestPartyInRewardRow> masterQuestPartyInRewards = [];
    public List<MasterCommonRewardRow> masterCommonRewards = [];
    public List<MasterEventRow> unlockSubStories = [];
    public QuestGameData.QuestContainer nextQuest;
    public List<GameData.PartyInCharacterReward> partyInDataList = [];

    // The quest just played, as the parameter carries it; read only while the state is active.
    private QuestGameData.SelectedQuestParameter played => parameter.selectedQuestParameter;

    public override void OnStateEnter(QuestScenarioResultStateParameter parameter)
    {
        this.parameter = parameter;
        partyInDataList = parameter.partyInDataList;
        masterQuestPartyInRewards = parameter.masterQuestPartyInRewards;
        masterCommonRewards = played.masterQuestLevel is { } level
            ? GetCommonRewards(level.FirstClearMasterCommonRewardId)
            : [];
        unlockSubStories = GetUnlockSubStories(played.questContainer, masterQuestPartyInRewards);
        nextQuest = QuestGameData.GetNextQuest(played);
        OnToNext();
    }

    public override void OnStateExit()
    {
        OnStateExitPartyIn();
        OnStateExitCostumeGet();
        OnStateExitFirstClearReward();
        OnStateExitUnlockSubStory();
        OnStateExitConfirmGoToNextQuest();
        OnStateExitLastQuest();
        parameter = null;
    }

    public void OnStateExitPartyIn() =>
        Release(ref battleOverlayPartyInUIView, view => view.viewModel.actTouchScreen = null);

    public void OnStateExitCostumeGet() =>
        Release(ref battleOverlayDressGetUIView, view => view.viewModel.actTouchScreen = null);

    public void OnStateExitFirstClearReward() =>
        Release(ref battleOverlayClearRewardUIView, view => view.viewModel.actTouchScreen = null);

    public void OnStateExitUnlockSubStory() => Release(ref modalUnlockSubStoryUIView, ClearActions);

    public void OnStateExitConfirmGoToNextQuest() => Release(ref modalToNextQuestConfirmUIView, ClearActions);

    public void OnStateExitLastQuest() => Release(ref modalQuestEmptyUIView, view => view.viewModel.actReturn = null);

    private static void ClearActions(ModalGenericUIView view)
    {
        view.viewModel.actOk = null;
        view.viewModel.actCancel = null;
    }

    private static void Release<T>(ref UIView.Handler<T> handle, System.Action<T> clear)
        where T : UIView
    {
        // A screen this result never needed was never made: there is nothing to unbind.
        if (handle?.view is { } view && view)
            clear(view);
        UIUtils.DestroyUIView(ref handle);
    }

    public bool IsFirstClear() => played.server is not { } server || server.clear_count == 1;

    public bool IsGoingToPartyIn() => partyInDataList.Count > 0;

    public bool IsGoingToCostumeGet() =>
        masterQuestPartyInRewards.Count > 0 && masterQuestPartyInRewards[0].Type == RewardType.CHARACTER_VARIATION;

    public bool IsGoingToFirstClearReward() => masterCommonRewards.Count > 0;

    public bool IsGoingToUnlockSubStory() => unlockSubStories.Count > 0;

    public bool IsGoingToConfirmGoToNextQuest() =>
        played.questType == QuestType.MAIN && played.questLevel == QuestGameData.QUEST_LEVEL_NORMAL;

    public void OnToNext()
    {
        // A closing animation that ends after the state was left (the screen torn down under it) finds no parameter:
        // there is nothing more to show and no machine to leave.
        if (parameter is null)
            return;
        if (IsFirstClear())
        {
            if (IsGoingToPartyIn())
            {
                OnStateEnterPartyIn();
                return;
            }
            if (IsGoingToCostumeGet())
            {
                OnStateEnterCostumeGet();
                return;
            }
            if (IsGoingToFirstClearReward())
            {
                OnStateEnterFirstClearReward();
                return;
            }
            if (IsGoingToUnlockSubStory())
            {
                OnStateEnterUnlockSubStory();
                return;
            }
        }
        if (IsGoingToConfirmGoToNextQuest())
            OnStateEnterConfirmGoToNextQuest();
        else
            OnToQuestTop();
    }

    public void OnStateEnterPartyIn()
    {
        battleOverlayPartyInUIView ??= Overlay(parameter.battleOverlayPartyInUIViewAssetLoader);
        // Without the overlay (its asset not loaded) every join screen would fail alike: they are all passed over, as
        // touching through them would, rather than stop the result on nothing.
        if (battleOverlayPartyInUIView?.view is not { } view)
        {
            partyInDataList.Clear();
            OnToNext();
            return;
        }
        view.viewModel.actTouchScreen = OnTouchScreenPartyIn;
        InitializePartyIn(view);
    }

    public void InitializePartyIn(BattleOverlayPartyInUIView view)
    {
        view.viewModel.Update(partyInDataList[0]);
        view.Initialize();
        view.ContaintsIn();
    }

    // Each screen's touch is unbound as it closes: a second touch during the closing animation would otherwise take
    // the next record off the list unseen, and its screen would be skipped.
    public void OnTouchScreenPartyIn()
    {
        var view = battleOverlayPartyInUIView.view;
        view.viewModel.actTouchScreen = null;
        partyInDataList.RemoveAt(0);
        view.ContaintsOut(OnToNext);
    }

    public void OnStateEnterCostumeGet()
    {
        battleOverlayDressGetUIView ??= Overlay(parameter.battleOverlayDressGetUIViewAssetLoader);
        // Without the overlay this costume is passed over as a touch would pass it; the rows behind it may still show
        // other screens.
        if (battleOverlayDressGetUIView?.view is not { } view)
        {
            masterQuestPartyInRewards.RemoveAt(0);
            OnToNext();
            return;
        }
        view.viewModel.actTouchScreen = OnTouchScreenCostumeGet;
        InitializeCostumeGet(view.viewModel, masterQuestPartyInRewards[0].Value);
        view.Initialize();
        view.ContaintsIn();
    }

    public static void InitializeCostumeGet(BattleOverlayDressGet model, uint masterCharacterVariationId)
    {
        var variation = MasterCharacterVariationExtension.GetLoader().asset?.Find(masterCharacterVariationId);
        var character = variation is null
            ? null
            : MasterCharacterExtension.GetLoader().asset?.Find(variation.MasterCharacterId);
        var modelRow = variation is null ? null : MasterModelExtension.GetLoader().asset?.Find(variation.MasterModelId);
        if (variation is null || character is null || modelRow is null)
            return;
        model.characterAssetString = modelRow.ModelName;
        model.characterName = character.ShortName;
        model.dressName = variation.Name;
    }

    public void OnTouchScreenCostumeGet()
    {
        var view = battleOverlayDressGetUIView.view;
        view.viewModel.actTouchScreen = null;
        masterQuestPartyInRewards.RemoveAt(0);
        view.ContaintsOut(OnToNext);
    }

    public void OnStateEnterFirstClearReward()
    {
        battleOverlayClearRewardUIView ??= Overlay(parameter.battleOverlayClearRewardUIViewAssetLoader);
        // Without the overlay (its asset not loaded) every reward screen would fail alike: they are all passed over, as
        // touching through them would, rather than stop the result on nothing.
        if (battleOverlayClearRewardUIView?.view is not { } view)
        {
            masterCommonRewards.Clear();
            OnToNext();
            return;
        }
        view.viewModel.actTouchScreen = OnTouchScreenFirstClearReward;
        InitializeFirstClearReward(view);
    }

    public void InitializeFirstClearReward(BattleOverlayClearRewardUIView view)
    {
        InitBattleOverlayClearViewModel(view.viewModel, masterCommonRewards[0]);
        view.Initialize();
        view.ContaintsIn();
    }

    /// <summary>
    /// A first-clear reward on the reward screen: items of every kind (event points too) as an item with its count,
    /// a weapon, a gear or an emblem as itself; a kind the screen cannot show leaves the model as it was.
    /// </summary>
    // A title or a dress is shown as the very title or dress the clear gave, filled from its own row as the reward
    // lists fill it; the battle's clear screen shows them under their kind's picture, which here would hide which one
    // the story granted.
    public static void InitBattleOverlayClearViewModel(BattleOverlayClearReward model, MasterCommonRewardRow row)
    {
        switch (row.Type)
        {
            case RewardType.GEM
            or RewardType.CRENN
            or RewardType.TIP
            or RewardType.RANK_POINT
            or RewardType.ITEM
            or RewardType.TITLE
            or RewardType.CHARACTER_VARIATION
            or RewardType.EVENT_POINT:
                model.getItem.UpdateForReward(row.Type, row.Value);
                model.getItem.number = (int)row.Amount;
                model.rewardType = ViewModel.ViewModel.IconButtonType.Item;
                break;
            case RewardType.VEK:
                model.getVek.UpdateForReward(row.Value, (int)row.Level, VEK.VekNumType.None, (int)row.Amount);
                model.rewardType = ViewModel.ViewModel.IconButtonType.Vek;
                break;
            case RewardType.GEAR:
                model.getGear.InitializeForReward(row.Value, (int)row.Level, Gear.GearNumType.None, (int)row.Amount);
                model.rewardType = ViewModel.ViewModel.IconButtonType.Gear;
                break;
            case RewardType.EMBLEM:
                model.getEmblem.UpdateForReward(row.Value);
                model.rewardType = ViewModel.ViewModel.IconButtonType.Emblem;
                break;
            default:
                Log.Warning(string.Format(CultureInfo.InvariantCulture, UnsupportedRewardType, row.Type));
                break;
        }
    }

    public void OnTouchScreenFirstClearReward()
    {
        var view = battleOverlayClearRewardUIView.view;
        view.viewModel.actTouchScreen = null;
        masterCommonRewards.RemoveAt(0);
        view.ContaintsOut(OnToNext);
    }

    public void OnStateEnterUnlockSubStory() => InitializeUnlockSubStory();

    public void InitializeUnlockSubStory()
    {
        var text = string.Format(
            CultureInfo.InvariantCulture,
            UnlockSubStoryFormat,
            // An event row may leave its name out; the notice then names none.
            UIUtils.ConvertNewLineCode(unlockSubStories[0].Name ?? "")
        );
        modalUnlockSubStoryUIView = OpenGeneric(
            modalUnlockSubStoryUIView,
            ModalGeneric.ModalType.OK,
            text,
            OnOkUnlockSubStory,
            OnOkUnlockSubStory
        );
    }

    public void OnOkUnlockSubStory()
    {
        unlockSubStories.RemoveAt(0);
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(modalUnlockSubStoryUIView, OnToNext);
    }

    public void OnStateEnterConfirmGoToNextQuest() => InitializeConfirmGoToNextQuest();

    public void InitializeConfirmGoToNextQuest() =>
        modalToNextQuestConfirmUIView = OpenGeneric(
            modalToNextQuestConfirmUIView,
            ModalGeneric.ModalType.OK_CANCEL,
            ToNextQuestText,
            OnOkConfirmGoToNextQuest,
            OnCancelConfirmGoToNextQuest
        );

    /// <summary>
    /// Decided at the tap: a next quest that exists, is open and is under its play limit is entered; any other leads
    /// to the last-quest notice.
    /// </summary>
    // The next quest is the one after this one in the story's order (after a chapter's last, the next chapter's
    // first), not another quest still open before it: when that one is not open yet, the notice says so, and the
    // question was still asked, as every normal main-story quest asks it.
    // The next quest must also be one the server lets the player play: an open quest under its limit can still be
    // shut to this player, and entering it would end in the quest start's refusal and the fatal-error screen rather
    // than in the notice that there is no quest to go on to.
    public void OnOkConfirmGoToNextQuest()
    {
        var now = ServerTime.serverTime;
        var next = nextQuest;
        var go = next is not null && next.IsOpen(now) && !next.ReachedLimitCount() && next.IsPlayable();
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(modalToNextQuestConfirmUIView, () =>
        {
            if (!go)
            {
                OnStateEnterLastQuest();
                return;
            }
            played.SetNextQuest(next);
            OnToQuestTop();
        });
    }

    public void OnCancelConfirmGoToNextQuest() =>
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(modalToNextQuestConfirmUIView, OnToQuestTop);

    public void OnStateEnterLastQuest()
    {
        modalQuestEmptyUIView ??= OutGamePooledView.Add<ModalQuestEmptyUIView>(UIViewPriority.Modal);
        // Without the notice's view the quest top comes next, as closing the notice would.
        if (modalQuestEmptyUIView?.view is not { } view)
        {
            OnToQuestTop();
            return;
        }
        view.viewModel = new ModalQuestEmpty { lastChapter = IsFinalChapter(played), actReturn = OnReturnLastQuest };
        view.Initialize();
        view.ContaintsIn();
    }

    public void OnReturnLastQuest() =>
        UIUtils.SafeContaintsOutUIView<ModalQuestEmptyUIView, ModalQuestEmpty>(modalQuestEmptyUIView, OnToQuestTop);

    private static bool IsFinalChapter(QuestGameData.SelectedQuestParameter selected) =>
        selected.GetQuestContainer<QuestGameData.MainStoryQuest>().mainStoryChapter.masterQuestChapter.Number
        == FinalChapterNumber;

    public void OnToQuestTop() =>
        QuestTopState.ToTransition(
            parameter.questTopStateTransition,
            parameter.questMainStoryStateTransition,
            parameter.questEventStateTransition,
            parameter.questSupporterStateTransition,
            parameter.questPartyStateTransition,
            parameter.questScenarioStateTransition,
            parameter,
            played
        );

    private UIView.Handler<ModalGenericUIView> OpenGeneric(
        UIView.Handler<ModalGenericUIView> handle,
        ModalGeneric.ModalType type,
        string text,
        System.Action onOk,
        System.Action onCancel
    )
    {
        handle ??= ModalGenericUIView.AddView(UIViewPriority.Modal);
        // Without the dialog's view (its template not loaded) the box is answered as its cancel would answer it, so
        // the result still moves on and leaves rather than stop on nothing to tap.
        if (handle?.view is not { } view)
        {
            onCancel();
            return handle;
        }
        view.viewModel = new ModalGeneric
        {
            modalType = type,
            textHeader = "",
            textMain = text,
            isDisplayHeader = false,
            actOk = onOk,
            actCancel = onCancel,
        };
        view.Initialize();
        view.ContaintsIn();
        return handle;
    }

    // A screen whose loaded view is missing is passed over with all its items, as a missing table passes over its
    // screen: the result never fails, and the quest still leads back to its list.
    private static UIView.Handler<T> Overlay<T>(UIAssetLoader<T> loader)
        where T : UIView => loader?.asset is { } original ? UIView.AddView(original, UIViewPriority.Overlay) : null;

    public static List<MasterCommonRewardRow> GetCommonRewards(uint masterCommonRewardId) =>
        MasterCommonRewardExtension.GetLoader().asset?.FindAll(masterCommonRewardId) ?? [];

    /// <summary>The quest level's party-in rows, looked up as the story-only quest's state looks them up.</summary>
    public static List<MasterQuestPartyInRewardRow> GetQuestPartyInRewards(uint masterQuestId, uint level) =>
        QuestScenarioState.GetQuestPartyInRewards(masterQuestId, level);

    /// <summary>
    /// The sub stories that this quest's first clear opens (the events whose quests wait for one clear of it),
    /// announced only when it brings a character.
    /// </summary>
    // Every sub-story row that the clear opens is announced in turn, not only the first: the result screen takes
    // them one notice at a time until none is left.
    public static List<MasterEventRow> GetUnlockSubStories(
        QuestGameData.QuestContainer questContainer,
        List<MasterQuestPartyInRewardRow> masterQuestPartyInRewards
    )
    {
        var level = questContainer.masterQuestLevel;
        if (!masterQuestPartyInRewards.Exists(row => row.Type == RewardType.CHARACTER))
            return [];
        var appearances = MasterQuestAppearanceExtension.GetLoader().asset;
        var eventQuests = MasterEventQuestExtenstion.GetLoader().asset;
        var events = MasterEventExtension.GetLoader().asset;
        if (appearances is null || eventQuests is null || events is null)
            return [];
        return events.FindAllUnlockEvent(
            appearances,
            eventQuests,
            level.MasterQuestId,
            level.QuestLevel,
            EventCategory.SUB_STORY
        );
    }
}
