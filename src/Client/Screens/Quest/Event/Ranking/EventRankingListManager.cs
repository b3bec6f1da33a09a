using System;
using System.Collections.Generic;
using System.Globalization;

namespace Nemor;

public partial class QuestEventRankingListMainState
{
    /// <summary>
    /// The ranking's pages: twenty ranks a page, one request at a time (a page asked for meanwhile is not sent), the
    /// pages far from the one that arrived dropped, and the waiting callbacks run once an operation is done. Rank 0,
    /// no rank, counts as page 1.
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

        /// <summary>The page of a rank: rank 1 to 20 is page 1. Rank 0 (no rank) is page 1 as well: taken unsigned, as
        /// the ranks come, 0 less one wraps round and would ask for a page some two hundred million on.</summary>
        public static long GetPageByRank(long rank) => rank <= 0 ? 1 : (rank - 1) / COUNT_PER_PAGE + 1;

        public static string GetRequestUrl(uint masterEventId, long page) =>
            ApiRoutes.Fill(ApiRoutes.EventRanking, masterEventId.ToString(CultureInfo.InvariantCulture))
            + "?"
            + ApiQueries.EventRankingPage
            + "="
            + page.ToString(CultureInfo.InvariantCulture);

        public void RequestEventRankingData(long page, Action callback)
        {
            if (callback is not null)
                onSuccessCallbacks.Add(callback);
            RequestAPI(page, OnSuccess);
        }

        public void RequestEventRankingDatas(long startPage, int count, Action callback)
        {
            if (callback is not null)
                onSuccessCallbacks.Add(callback);
            RequestEventRankingDataRecursively(startPage, count);
        }

        public void RequestNextPageEventRankingData(Action callback)
        {
            var page = eventRankingList.Count == 0 ? 1 : GetPageByRank(eventRankingList[^1].rank) + 1;
            RequestEventRankingData(page, callback);
        }

        public void RequestPreviewPageEventRankingData(Action callback)
        {
            if (eventRankingList.Count == 0)
            {
                RequestEventRankingData(1, callback);
                return;
            }
            var first = eventRankingList[0].rank;
            if (first <= COUNT_PER_PAGE)
            {
                callback?.Invoke();
                return;
            }
            RequestEventRankingData(GetPageByRank(first) - 1, callback);
        }

        public void RequestEventRankingDataByRank(long rank, Action callback) =>
            RequestEventRankingData(GetPageByRank(rank), callback);

        public EventRankingStruct GetEventRankingByPlayerId(ulong playerId) =>
            eventRankingList.Find(entry => entry.player_id == playerId);

        public void Clear() => eventRankingList.Clear();

        public void SafeAbort() => ServerUtils.SafeAbort(ref httpRequest);

        public void SetCacheSetting(bool cache, int cachePageCount)
        {
            this.cache = cache;
            this.cachePageCount = cachePageCount;
        }

        // While a request is on its way nothing is sent: the callbacks queued meanwhile run when it completes.
        private void RequestAPI(long page, Action callback)
        {
            if (httpRequest is not null)
                return;
            httpRequest = ServerUtils.RequestGetAPI<EventRankingSuccessResponsePayload>(
                GetRequestUrl(masterEventId, page),
                response =>
                {
                    httpRequest = null;
                    StoreEventRankingData(page, response.data);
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

        // Entries are taken as they come: a player whose place moved between two pages is held twice.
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
            eventRankingList.AddRange(data.ranking);
            eventRankingList.Sort((a, b) => a.rank.CompareTo(b.rank));
        }

        // The callbacks waiting when the operation ended run once. One queued while they run is kept for its own
        // request: the list's rebuild can reach its top or end and ask for a page from within a callback, and
        // dropping that callback would leave its loading cover up for good.
        private void OnSuccess()
        {
            var snapshot = onSuccessCallbacks.ToArray();
            foreach (var callback in snapshot)
                callback();
            onSuccessCallbacks.RemoveRange(0, snapshot.Length);
        }
    }
}
