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
    private readonly Func<bool> mayAsk;

    /// <param name="asked">The lists in the order the screen's warm-up asks for them.</param>
    /// <param name="storedOrder">Their positions in <paramref name="asked"/>, in the order its warm-up stores them.</param>
    /// <param name="mayAsk">Whether the next list may be asked for; by default while the home's prefetch is at rest.</param>
    public ScreenListPrefetch(IList[] asked, int[] storedOrder, Func<bool> mayAsk = null)
    {
        if (storedOrder.Length != asked.Length || storedOrder.Distinct().Count() != asked.Length)
            throw new ArgumentException("the stored order names each asked list once", nameof(storedOrder));
        this.asked = asked;
        stored = [.. storedOrder.Select(index => asked[index])];
        this.mayAsk = mayAsk ?? (() => ScreenViewPrefetch.I is { atRest: true });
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
    /// for, or the home went on before the last was asked for; <paramref name="onFailed"/> at the first that could
    /// not be fetched or stored.
    /// </summary>
    public void Fetch(Action onIn, Action<Exception> onFailed)
    {
        var data = GameData.instance;
        var wanted = new Queue<IList>(asked.Where(list => !list.IsHeld(data)));
        if (wanted.Count == 0)
        {
            onIn();
            return;
        }
        void Next()
        {
            if (wanted.TryDequeue(out var list))
            {
                if (mayAsk())
                    list.Ask(Next, onFailed);
                else
                    Drop(onIn);
                return;
            }
            if (!mayAsk())
                Drop(onIn);
            else if (Store() is { } error)
                onFailed(error);
            else
                onIn();
        }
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
    }

    // A signed GET straight to the client, off the fatal-error routes: a failure here is only a list not fetched.
    private sealed class Fetched<T>(string route, Func<GameData, bool> held, Func<GameData, T, Exception> store) : IList
        where T : SuccessResponsePayload
    {
        private T answer;

        public bool IsHeld(GameData data) => held(data);

        public void Ask(Action onAnswer, Action<Exception> onFailed)
        {
            answer = null;
            void Failed(string why) => onFailed(new InvalidOperationException($"{route}: {why}"));
            ServerAPI.RequestSignedGet<T>(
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
