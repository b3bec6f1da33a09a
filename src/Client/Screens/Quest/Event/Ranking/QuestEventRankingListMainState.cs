/*
 * Runs the event ranking list: taps and scroll events come in from the view, the page manager
 * fetches ranks, and what arrives is copied into the view model as rows. A fresh entry loads page
 * 1 before the view comes in. Each later load raises the loading cover, sends its request, and in
 * the callback drops the cover, rebuilds the rows and, where needed, sets the focus. The manager
 * and its loaded pages outlive a visit to a player's detail, while parameter holds only between
 * OnStateEnter and OnStateExit.
 */
using System.Globalization;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The ranking list: page 1 first, further pages as the list reaches its end or its top, the top and own-rank jumps,
/// a row's player detail, the reward bands, and the way back to the event page.
/// </summary>
public partial class QuestEventRankingListMainState
{
    public const UIViewPriority BlockerPriority = (UIViewPriority)401;
    public const string RowNotFound = "id:{0} not found";
    private const int OwnRankExtraPages = 3;

    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public EventRankingListManager eventRankingListManager;

    // A list view the pool could not make (it logs why) comes as none; the entry then goes straight back (see there).
    private ModalRankListUIView View => parameter.modalRankListUIView?.view is { } view && view ? view : null;

    private ModalRankList Model => View?.viewModel;

    /// <summary>
    /// View and Model are read through parameter, so it is cleared last. The manager is aborted but
    /// kept, because an entry with SetupType.None goes on with the ranks it already holds.
    /// </summary>
    public override void OnStateExit()
    {
        if (Model is { } model)
        {
            model.actRankData = null;
            model.actTop = null;
            model.actPlayerRank = null;
            model.actReward = null;
            model.actReturn = null;
            View.GetRankDataScrollView().onChangeScrollIndex = null;
        }
        RemoveSeeThroughLoading();
        // An entry that found no list went back before it made a pager, and none may be left from an earlier visit.
        eventRankingListManager?.SafeAbort();
        parameter = null;
    }

    public override void OnStateEnter(QuestEventRankingListMainStateParameter parameter)
    {
        this.parameter = parameter;
        // Without the list there would be nothing on screen and nothing to leave by: the ranking goes back to the
        // event page as its return would, as the ranking's rewards do.
        if (Model is not { } model)
        {
            OnReturn();
            return;
        }
        model.actRankData = OnRankData;
        model.actTop = OnTop;
        model.actPlayerRank = OnPlayerRank;
        model.actReward = OnReward;
        model.actReturn = OnReturn;
        View.GetRankDataScrollView().onChangeScrollIndex = OnChangeScrollIndex;
        // This is the way back from a player's detail: the view model and the loaded pages were
        // not cleared on exit, so the list only has to take touches again.
        if (parameter.setupType == QuestEventRankingListMainStateParameter.SetupType.None)
        {
            View.SetContaintsTouchEnable(true);
            return;
        }
        eventRankingListManager = new EventRankingListManager(
            parameter.masterEventId,
            FatalErrorStateTransition,
            parameter
        );
        ShowSeeThroughLoading();
        // The manager stores the page before it runs this callback, so Initialize can read the
        // ranks and the group from it. The model must be filled before the view is initialized and
        // brought in.
        eventRankingListManager.RequestEventRankingData(1, () =>
        {
            RemoveSeeThroughLoading();
            Initialize();
            View.Initialize();
            View.ContaintsIn();
        });
    }

    public void Initialize()
    {
        var model = Model;
        model.playerId = GameData.instance.player.id;
        model.indexFocus = 0;
        model.isPlayerRankEnabled = HasPlayed();
        CreateRankDatas(model);
        model.numGroup = (int)eventRankingListManager.groupId;
    }

    /// <summary>
    /// Missing event data, a missing ranking and a score of 0 all give false. OnPlayerRank reads
    /// event_ranking without a null check, so it depends on this being true.
    /// </summary>
    public bool HasPlayed() => parameter.eventData?.event_ranking is { score: not 0 };

    private void CreateRankDatas(ModalRankList model)
    {
        model.rankDataList.Clear();
        foreach (var entry in eventRankingListManager.eventRankingList)
            model.rankDataList.Add(ModalRankListViewModelExtension.CreateInstance(entry));
    }

    public void OnRankData(ulong playerId)
    {
        var entry = eventRankingListManager.GetEventRankingByPlayerId(playerId);
        if (entry is null)
        {
            Engine.Log.Error(string.Format(CultureInfo.InvariantCulture, RowNotFound, playerId));
            View.SetContaintsTouchEnable(true);
            return;
        }
        QuestEventRankingListPlayerDetailStateTransition.Transite(
            new QuestEventRankingListPlayerDetailStateParameter(parameter, entry)
        );
    }

    public void OnTop()
    {
        ShowSeeThroughLoading();
        // Arriving pages are appended without a check for duplicates, so if page 1 were still
        // held, its ranks would be listed twice.
        eventRankingListManager.Clear();
        eventRankingListManager.RequestEventRankingData(1, () =>
        {
            RemoveSeeThroughLoading();
            UpdateRankingList();
            SetFocusByIndex(0);
        });
    }

    /// <summary>
    /// Rank 45 is on page 3, so loading starts at page 2 and, with three extra pages, takes pages 2
    /// to 5, ranks 21 to 100. Rank 5 would start at page 0, which the lower bound turns into 1. The
    /// callback waits for the last page.
    /// </summary>
    public void OnPlayerRank()
    {
        var rank = (long)parameter.eventData.event_ranking.rank;
        // The page before the viewer's own, so the rows above the viewer are at hand as well.
        var start = System.Math.Max(EventRankingListManager.GetPageByRank(rank) - 1, 1);
        ShowSeeThroughLoading();
        eventRankingListManager.Clear();
        eventRankingListManager.RequestEventRankingDatas(start, OwnRankExtraPages, () =>
        {
            RemoveSeeThroughLoading();
            UpdateRankingList();
            SetFocusByPlayerId(Model.playerId);
        });
    }

    public void OnChangeScrollIndex(int newIndex)
    {
        var scroll = View.GetRankDataScrollView();
        // An index equal to the count means the end was reached. An empty scroll, with both at 0,
        // also lands here and not in the top case below.
        if (newIndex == scroll.scrollIndexCount)
        {
            ShowSeeThroughLoading();
            eventRankingListManager.RequestNextPageEventRankingData(() =>
            {
                // The cover goes before the rebuild, because rebuilding can itself reach an end
                // and raise a new cover for another request, which a later removal would take
                // down.
                RemoveSeeThroughLoading();
                UpdateRankingList();
            });
            return;
        }
        if (newIndex != 0)
            return;
        var list = eventRankingListManager.eventRankingList;
        var first = list.Count == 0 ? 0u : list[0].rank;
        // The list need not start at rank 1, for instance after an own-rank jump or once far pages
        // were dropped. A first rank of 41 leads to page 2; 20 or less, or the 0 of an empty list,
        // means there is nothing above to load.
        if (first <= EventRankingListManager.COUNT_PER_PAGE)
            return;
        ShowSeeThroughLoading();
        eventRankingListManager.RequestPreviewPageEventRankingData(() =>
        {
            RemoveSeeThroughLoading();
            UpdateRankingList();
            // New rows in front push the old ones down: with twenty added, the row of rank 41
            // moves from index 0 to 20, and focusing it keeps the viewer's place.
            SetFocusByRank((int)first);
        });
    }

    public void UpdateRankingList()
    {
        var model = Model;
        CreateRankDatas(model);
        View.GetRankDataScrollView().Rebuild(model.rankDataList);
    }

    public void SetFocusByIndex(int index)
    {
        var model = Model;
        model.indexFocus = index;
        View.SetFocus();
    }

    public void SetFocusByPlayerId(ulong playerId) => SetFocusByIndex(GetIndexFocusByPlayerId(playerId));

    public void SetFocusByRank(int rank) => SetFocusByIndex(GetIndexFocusByRank(rank));

    /// <summary>
    /// FindIndex gives -1 when the player is not among the loaded rows, and that becomes 0, the
    /// first row.
    /// </summary>
    public int GetIndexFocusByPlayerId(ulong playerId) =>
        System.Math.Max(Model.rankDataList.FindIndex(row => row.id == playerId), 0);

    public int GetIndexFocusByRank(int rank) =>
        System.Math.Max(Model.rankDataList.FindIndex(row => row.numEventRank == rank), 0);

    public void OnReward() =>
        UIUtils.SafeContaintsOutUIView<ModalRankListUIView, ModalRankList>(parameter.modalRankListUIView, () =>
            parameter.questEventRankingRewardStateTransition.Transite(
                new QuestEventRankingRewardStateParameter(parameter)
            )
        );

    public void OnReturn() =>
        UIUtils.SafeContaintsOutUIView<ModalRankListUIView, ModalRankList>(parameter.modalRankListUIView, () =>
            parameter.questEventTopStateTransition.Transite(
                new QuestEventTopStateParameter(parameter, QuestEventTopStateParameter.SetupType.None)
            )
        );

    private void ShowSeeThroughLoading()
    {
        RemoveSeeThroughLoading();
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView, UICanvasManager.DefaultCanvasName, BlockerPriority);
    }

    private void RemoveSeeThroughLoading() => SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
}
