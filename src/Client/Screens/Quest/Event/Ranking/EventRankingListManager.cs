using System;
using System.Collections.Generic;
using System.Globalization;

namespace Nemor;

public partial class QuestEventRankingListMainState
{
    /// <summary>
    /// The ranking's pages: twenty ranks a page, one operation (a page, or pages one after another) at a time and
    /// the others queued behind it, the pages far from the one that arrived dropped, and each operation's callback
    /// run once its own pages are in. Rank 0, no rank, counts as page 1.
    /// </summary>
    public class EventRankingListManager
    {
        public const int COUNT_PER_PAGE = 20;
        public const bool CACHE_ENABLED = true;
        public const int CACHE_PAGE_COUNT = 10;

        public List<EventRankingStruct> eventRankingList { get; set; } = [];
        public uint groupId { get; set; }
        public uint masterEventId;
        public FatalErrorStateTransition fatalErrorStateTransition;
        public ITitleStateTransitionRetainParameter parameter;
        public IHttpRequest httpRequest;
        public bool cache = CACHE_ENABLED;
        public int cachePageCount = CACHE_PAGE_COUNT;
        public List<Action> onSuccessCallbacks = [];

        // The operations asked for while one runs, in the order they were asked for.
        private readonly Queue<Action> waiting = new();
        private bool running;

        public EventRankingListManager(
            uint masterEventId,
            FatalErrorStateTransition fatalErrorStateTransition,
            ITitleStateTransitionRetainParameter parameter
        )
        {
            this.masterEventId = masterEventId;
            this.fatalErrorStateTransition = fatalErrorStateTransition;
            this.parameter = parameter;
        }

        /// <summary>The page of a rank, counted in signed arithmetic: rank 0 (none) and rank 1 to 20 are page 1.</summary>
        public static long GetPageByRank(long rank) => rank <= 0 ? 1 : (rank - 1) / COUNT_PER_PAGE + 1;

        public static string GetRequestUrl(uint masterEventId, long page) =>
            ApiRoutes.Fill(ApiRoutes.EventRanking, masterEventId.ToString(CultureInfo.InvariantCulture))
            + "?"
            + ApiQueries.EventRankingPage
            + "="
            + page.ToString(CultureInfo.InvariantCulture);

        public void RequestEventRankingData(long page, Action callback) =>
            Begin(callback, () => RequestAPI(page, OnSuccess));

        public void RequestEventRankingDatas(long startPage, int count, Action callback) =>
            Begin(callback, () => RequestEventRankingDataRecursively(startPage, count));

        // The page after the last entry held when this operation's turn comes, not when it was asked for: an
        // operation queued behind a jump asks for the page after the jump's.
        public void RequestNextPageEventRankingData(Action callback) =>
            Begin(callback, () =>
                RequestAPI(eventRankingList.Count == 0 ? 1 : GetPageByRank(eventRankingList[^1].rank) + 1, OnSuccess)
            );

        public void RequestPreviewPageEventRankingData(Action callback) => Begin(callback, () =>
            {
                if (eventRankingList.Count == 0)
                {
                    RequestAPI(1, OnSuccess);
                    return;
                }
                var first = eventRankingList[0].rank;
                if (first <= COUNT_PER_PAGE)
                    OnSuccess();
                else
                    RequestAPI(GetPageByRank(first) - 1, OnSuccess);
            });

        public void RequestEventRankingDataByRank(long rank, Action callback) =>
            RequestEventRankingData(GetPageByRank(rank), callback);

        public EventRankingStruct GetEventRankingByPlayerId(ulong playerId) =>
            eventRankingList.Find(entry => entry.player_id == playerId);

        public void Clear() => eventRankingList.Clear();

        /// <summary>Whether an operation runs or waits.</summary>
        public bool isBusy => running || waiting.Count > 0;

        /// <summary>Stops the operation under way and drops those waiting: nobody is called back for them.</summary>
        public void SafeAbort()
        {
            ServerUtils.SafeAbort(ref httpRequest);
            waiting.Clear();
            onSuccessCallbacks.Clear();
            running = false;
        }

        public void SetCacheSetting(bool cache, int cachePageCount)
        {
            this.cache = cache;
            this.cachePageCount = cachePageCount;
        }

        // One operation at a time: one asked for while another runs waits its turn with its callback, so that
        // every caller is answered once, after its own pages have come in.
        private void Begin(Action callback, Action run)
        {
            void Start()
            {
                running = true;
                if (callback is not null)
                    onSuccessCallbacks.Add(callback);
                run();
            }
            if (running || waiting.Count > 0)
                waiting.Enqueue(Start);
            else
                Start();
        }

        private void RequestAPI(long page, Action callback)
        {
            httpRequest = ServerUtils.RequestGetAPI<EventRankingSuccessResponsePayload>(
                GetRequestUrl(masterEventId, page),
                response =>
                {
                    httpRequest = null;
                    StoreEventRankingData(page, response?.data);
                    callback?.Invoke();
                },
                FatalErrorStateTransitionExtends.GetRequestRoutes(fatalErrorStateTransition, parameter)
            );
        }

        private void RequestEventRankingDataRecursively(long page, int remaining) => RequestAPI(page, () =>
            {
                if (remaining >= 1)
                    RequestEventRankingDataRecursively(page + 1, remaining - 1);
                else
                    OnSuccess();
            });

        public void StoreEventRankingData(long page, EventRankingDataStruct data)
        {
            if (data is null)
                return;
            groupId = data.group_id;
            if (data.ranking is null)
                return;
            if (!cache)
                eventRankingList.Clear();
            else if (cachePageCount > 0)
                eventRankingList.RemoveAll(entry => Math.Abs(GetPageByRank(entry.rank) - page) > cachePageCount);
            // A player whose place moved between two pages is held once, at the place the newer page gives.
            var arriving = new HashSet<ulong>();
            foreach (var entry in data.ranking)
                arriving.Add(entry.player_id);
            eventRankingList.RemoveAll(entry => arriving.Contains(entry.player_id));
            eventRankingList.AddRange(data.ranking);
            eventRankingList.Sort((a, b) => a.rank.CompareTo(b.rank));
        }

        // The operation's callbacks run once; then the next waiting operation starts, unless a callback has
        // started one of its own (which, with none waiting, has no one to queue behind).
        private void OnSuccess()
        {
            running = false;
            var snapshot = onSuccessCallbacks.ToArray();
            onSuccessCallbacks.Clear();
            foreach (var callback in snapshot)
                callback();
            if (!running && waiting.Count > 0)
                waiting.Dequeue()();
        }
    }
}
