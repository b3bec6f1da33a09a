namespace Nemor;

/// <summary>
/// The full lists a screen's warm-up asks the server for when the store lacks them, asked for ahead by the home's
/// prefetch, so that the screen's first opening finds them stored as a later opening does. The lists are asked for
/// one after another, in the order the screen's warm-up asks for them, and stored together once the last is in, in
/// the order its warm-up stores them; a list the store holds by then is left as it is. Nothing is asked for when the
/// store already holds every list, and nothing more once the home is no longer at rest: the requests go one at a
/// time, and the screen the player opens has its own to send; the answers in by then are dropped, and so is the last
/// answer when it comes after the home has gone on, since that screen asks for its lists itself. A list that cannot
/// be fetched or stored is left for its screen, which asks for it itself and reports the failure as it always does.
/// </summary>
public sealed class ScreenListPrefetch
{
    private readonly IList[] asked;
    private readonly IList[] stored;
    private readonly Func<ScreenViewPrefetch> home;

    /// <param name="asked">The lists in the order the screen's warm-up asks for them.</param>
    /// <param name="storedOrder">Their positions in <paramref name="asked"/>, in the order its warm-up stores them.</param>
    /// <param name="home">The home's prefetch whose rest the fetch belongs to; by default the current one.</param>
    public ScreenListPrefetch(IList[] asked, int[] storedOrder, Func<ScreenViewPrefetch> home = null)
    {
        if (storedOrder.Length != asked.Length || storedOrder.Distinct().Count() != asked.Length)
            throw new ArgumentException("the stored order names each asked list once", nameof(storedOrder));
        this.asked = asked;
        stored = [.. storedOrder.Select(index => asked[index])];
        this.home = home ?? (() => ScreenViewPrefetch.I);
    }

    /// <summary>The party top's lists: gear, dresses, parties, weapons and characters.</summary>
    public static ScreenListPrefetch Party() =>
        new(
            [
                List<GearSuccessResponsePayload>(
                    ApiRoutes.Gear,
                    data => data.isStoredAllGears,
                    (data, answer) => data.StoreGearSuccessResponsePayload(answer)
                ),
                List<CharacterVariationGetSuccessResponsePayload>(
                    ApiRoutes.CharacterVariation,
                    data => data.isStoredAllCharacterVariations,
                    (data, answer) => data.StoreCharacterVariationGetSuccessResponsePayload(answer)
                ),
                PartyList(),
                List<VEKSuccessResponsePayload>(
                    ApiRoutes.Vek,
                    data => data.isStoredAllVeks,
                    (data, answer) => data.StoreVEKSuccessResponsePayload(answer)
                ),
                List<CharacterSuccessResponsePayload>(
                    ApiRoutes.Character,
                    data => data.isStoredAllCharacters,
                    (data, answer) => data.StoreCharacterSuccessResponsePayload(answer)
                ),
            ],
            // Characters, weapons, gear, parties, dresses.
            [4, 3, 0, 2, 1]
        );

    /// <summary>The quest top's lists: items and parties (the quests themselves it asks for on every opening).</summary>
    public static ScreenListPrefetch Quest() =>
        new(
            [
                List<ItemSuccessResponsePayload>(
                    ApiRoutes.Item,
                    data => data.isStoredAllItems,
                    (data, answer) => data.StoreItemSuccessResponsePayload(answer)
                ),
                PartyList(),
            ],
            [0, 1]
        );

    private static IList PartyList() =>
        List<PartySuccessResponsePayload>(
            ApiRoutes.Party,
            data => data.isStoredAllParties,
            (data, answer) => data.StorePartySuccessResponsePayload(answer)
        );

    /// <summary>
    /// Asks for the lists the store lacks; <paramref name="onIn"/> once they are stored, or there was nothing to ask
    /// for, or the home went on before the last was stored; <paramref name="onFailed"/> at the first that could not
    /// be fetched or stored while the home was still at rest. The fetch belongs to the rest period it started in:
    /// once that ends (the home goes on, or comes back to rest meanwhile, or the prefetch stops), the request in
    /// flight is aborted, so that the screen's own first request does not queue behind it, and nothing is stored.
    /// </summary>
    public void Fetch(Action onIn, Action<Exception> onFailed)
    {
        var wanted = new Queue<IList>(asked.Where(list => !list.IsHeld(GameData.instance)));
        if (wanted.Count == 0)
        {
            onIn();
            return;
        }
        var prefetch = home();
        var period = prefetch?.restCount;
        bool InRest() => prefetch is { atRest: true } && home() == prefetch && prefetch.restCount == period;
        var over = false;
        IList inFlight = null;
        // Whatever the lists report once the fetch is over moves nothing.
        void End(Action report)
        {
            if (over)
                return;
            over = true;
            if (prefetch is not null)
                prefetch.restEnded -= Cut;
            report();
        }
        void Dropped() => End(() => Drop(onIn));
        void Cut()
        {
            inFlight?.Abort();
            Dropped();
        }
        // A request that ends once the rest is over (aborted above, or failing after) is only a list not wanted now.
        void Failed(Exception error)
        {
            if (InRest())
                End(() => onFailed(error));
            else
                Dropped();
        }
        void Next()
        {
            if (over)
                return;
            inFlight = null;
            if (!InRest())
            {
                Dropped();
                return;
            }
            // The other screen's prefetch may have stored a list they share since this one began.
            while (wanted.TryDequeue(out var list))
            {
                if (list.IsHeld(GameData.instance))
                    continue;
                inFlight = list;
                list.Ask(Next, Failed);
                return;
            }
            if (Store() is { } error)
                End(() => onFailed(error));
            else
                End(onIn);
        }
        if (prefetch is not null)
            prefetch.restEnded += Cut;
        Next();
    }

    private void Drop(Action onIn)
    {
        foreach (var list in asked)
            list.Drop();
        onIn();
    }

    private Exception Store()
    {
        var data = GameData.instance;
        foreach (var list in stored)
            if (list.Store(data) is { } error)
                return error;
        return null;
    }

    private static IList List<T>(string route, Func<GameData, bool> held, Func<GameData, T, Exception> store)
        where T : SuccessResponsePayload => new Fetched<T>(route, held, store);

    /// <summary>One list: whether the store holds it, asking for it, and storing its answer.</summary>
    public interface IList
    {
        bool IsHeld(GameData data);

        void Ask(Action onAnswer, Action<Exception> onFailed);

        /// <summary>Stores the answer unless there is none or the store holds the list by now; an error or null.</summary>
        Exception Store(GameData data);

        /// <summary>Forgets the answer, which is not to be stored.</summary>
        void Drop();

        /// <summary>Aborts the request in flight, unless its answer is in.</summary>
        void Abort();
    }

    // A signed GET straight to the client, off the fatal-error routes: a failure here is only a list not fetched.
    private sealed class Fetched<T>(string route, Func<GameData, bool> held, Func<GameData, T, Exception> store) : IList
        where T : SuccessResponsePayload
    {
        private T answer;
        private IHttpRequest request;

        public bool IsHeld(GameData data) => held(data);

        public void Ask(Action onAnswer, Action<Exception> onFailed)
        {
            answer = null;
            void Failed(string why) => onFailed(new InvalidOperationException($"{route}: {why}"));
            request = ServerAPI.RequestSignedGet<T>(
                route,
                response =>
                {
                    answer = response;
                    onAnswer();
                },
                failure => Failed($"refused with code {failure.code}"),
                () => Failed("aborted"),
                (status, message) => Failed($"server error {status} {message}"),
                () => Failed("timed out"),
                error => Failed(error.Message)
            );
        }

        public void Drop() => answer = null;

        public void Abort() => ServerUtils.SafeAbort(ref request);

        public Exception Store(GameData data)
        {
            if (answer is null || held(data))
                return null;
            var response = answer;
            answer = null;
            return store(data, response);
        }
    }
}
