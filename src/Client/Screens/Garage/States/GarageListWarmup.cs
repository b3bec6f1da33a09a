using Engine;

namespace Nemor;

/// <summary>
/// What the tab warm-ups share: the lists the store lacks are fetched once (the store remembers that it holds them
/// all), stored in a fixed order, and a failure goes to the tab's fatal-error edge.
/// </summary>
public sealed class GarageListWarmup
{
    private readonly FatalErrorStateTransition fatalErrorStateTransition;
    private readonly ITitleStateTransitionRetainParameter retain;

    // In the order they are fetched and stored. A tab's own list (weapons, gear, or the items of the item tab) is not
    // stored over a full list that arrived meanwhile; a list the tab only looks into is stored whenever it arrived.
    private readonly ListStep<VEKSuccessResponsePayload> veks = new(
        ApiRoutes.Vek,
        store => store.isStoredAllVeks,
        (store, response) => store.StoreVEKSuccessResponsePayload(response),
        true
    );
    private readonly ListStep<GearSuccessResponsePayload> gears = new(
        ApiRoutes.Gear,
        store => store.isStoredAllGears,
        (store, response) => store.StoreGearSuccessResponsePayload(response),
        true
    );
    private readonly ListStep<ItemSuccessResponsePayload> items = new(
        ApiRoutes.Item,
        store => store.isStoredAllItems,
        (store, response) => store.StoreItemSuccessResponsePayload(response),
        false
    );
    private readonly ListStep<CharacterSuccessResponsePayload> characters = new(
        ApiRoutes.Character,
        store => store.isStoredAllCharacters,
        (store, response) => store.StoreCharacterSuccessResponsePayload(response),
        false
    );

    public GarageListWarmup(
        FatalErrorStateTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter retain,
        bool itemsAreOwnList = false
    )
    {
        this.fatalErrorStateTransition = fatalErrorStateTransition;
        this.retain = retain;
        items.skipWhenStoredMeanwhile = itemsAreOwnList;
    }

    public System.Action<System.Exception> ExceptionHandler =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(fatalErrorStateTransition, retain);

    /// <summary>Runs the three steps (masters, requests, store), then <paramref name="onFinish"/>.</summary>
    public void Run(
        System.Action<SynchronizingObject> loadMasters,
        bool veks,
        bool gears,
        bool items,
        bool characters,
        System.Action onFinish
    )
    {
        var helper = new StateWarmupHelper(onFinish);
        helper.SetOnLoadMaster(loadMasters);
        helper.SetOnRequestAPI(so =>
        {
            // Every received answer is dropped before any list is asked for.
            this.veks.Clear();
            this.gears.Clear();
            this.items.Clear();
            this.characters.Clear();
            this.veks.Request(so, veks, fatalErrorStateTransition, retain);
            this.gears.Request(so, gears, fatalErrorStateTransition, retain);
            this.items.Request(so, items, fatalErrorStateTransition, retain);
            this.characters.Request(so, characters, fatalErrorStateTransition, retain);
        });
        helper.SetOnStoreGameData(Store, ExceptionHandler);
        helper.Execute();
    }

    /// <summary>The request of each list while it runs (none when not sent), and the answer it brought.</summary>
    public IHttpRequest vekHttpRequest => veks.httpRequest;
    public IHttpRequest gearHttpRequest => gears.httpRequest;
    public IHttpRequest itemHttpRequest => items.httpRequest;
    public IHttpRequest characterHttpRequest => characters.httpRequest;
    public VEKSuccessResponsePayload vekSuccessResponsePayload => veks.received;
    public GearSuccessResponsePayload gearSuccessResponsePayload => gears.received;
    public ItemSuccessResponsePayload itemSuccessResponsePayload => items.received;
    public CharacterSuccessResponsePayload characterSuccessResponsePayload => characters.received;

    public void Abort()
    {
        veks.Abort();
        gears.Abort();
        items.Abort();
        characters.Abort();
    }

    private System.Exception Store() => veks.Store() ?? gears.Store() ?? items.Store() ?? characters.Store();

    /// <summary>One list: fetched when asked for and the store lacks it, then stored from its answer.</summary>
    private sealed class ListStep<T>(
        string route,
        System.Func<GameData, bool> isStoredAll,
        System.Func<GameData, T, System.Exception> store,
        bool skipWhenStored
    )
        where T : SuccessResponsePayload
    {
        public bool skipWhenStoredMeanwhile = skipWhenStored;

        private IHttpRequest request;
        private T response;

        public IHttpRequest httpRequest => request;
        public T received => response;

        public void Request(
            SynchronizingObject so,
            bool wanted,
            FatalErrorStateTransition fatalErrorStateTransition,
            ITitleStateTransitionRetainParameter retain
        )
        {
            if (!wanted || isStoredAll(GameData.instance))
                return;
            request = ServerUtils.RequestGetAPI<T, FatalErrorStateTransition>(
                so,
                route,
                answer => response = answer,
                fatalErrorStateTransition,
                retain
            );
        }

        public void Clear() => response = null;

        public System.Exception Store()
        {
            var data = GameData.instance;
            // A list not fetched (not asked for, or already stored) has no answer to store.
            if (response is null || (skipWhenStoredMeanwhile && isStoredAll(data)))
                return null;
            return store(data, response);
        }

        public void Abort() => ServerUtils.SafeAbort(ref request);
    }
}
