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
    private IHttpRequest vekHttpRequest;
    private IHttpRequest gearHttpRequest;
    private IHttpRequest itemHttpRequest;
    private IHttpRequest characterHttpRequest;
    private VEKSuccessResponsePayload vekSuccessResponsePayload;
    private GearSuccessResponsePayload gearSuccessResponsePayload;
    private ItemSuccessResponsePayload itemSuccessResponsePayload;
    private CharacterSuccessResponsePayload characterSuccessResponsePayload;

    public GarageListWarmup(
        FatalErrorStateTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter retain
    )
    {
        this.fatalErrorStateTransition = fatalErrorStateTransition;
        this.retain = retain;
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
        helper.SetOnRequestAPI(so => Request(so, veks, gears, items, characters));
        helper.SetOnStoreGameData(Store, ExceptionHandler);
        helper.Execute();
    }

    public void Abort()
    {
        ServerUtils.SafeAbort(ref vekHttpRequest);
        ServerUtils.SafeAbort(ref gearHttpRequest);
        ServerUtils.SafeAbort(ref itemHttpRequest);
        ServerUtils.SafeAbort(ref characterHttpRequest);
    }

    private void Request(SynchronizingObject so, bool veks, bool gears, bool items, bool characters)
    {
        vekSuccessResponsePayload = null;
        gearSuccessResponsePayload = null;
        itemSuccessResponsePayload = null;
        characterSuccessResponsePayload = null;
        var store = GameData.instance;
        if (veks && !store.isStoredAllVeks)
            vekHttpRequest = ServerUtils.RequestGetAPI<VEKSuccessResponsePayload, FatalErrorStateTransition>(
                so,
                "api/vek",
                response => vekSuccessResponsePayload = response,
                fatalErrorStateTransition,
                retain
            );
        if (gears && !store.isStoredAllGears)
            gearHttpRequest = ServerUtils.RequestGetAPI<GearSuccessResponsePayload, FatalErrorStateTransition>(
                so,
                "api/gear",
                response => gearSuccessResponsePayload = response,
                fatalErrorStateTransition,
                retain
            );
        if (items && !store.isStoredAllItems)
            itemHttpRequest = ServerUtils.RequestGetAPI<ItemSuccessResponsePayload, FatalErrorStateTransition>(
                so,
                "api/item",
                response => itemSuccessResponsePayload = response,
                fatalErrorStateTransition,
                retain
            );
        if (characters && !store.isStoredAllCharacters)
            characterHttpRequest = ServerUtils.RequestGetAPI<
                CharacterSuccessResponsePayload,
                FatalErrorStateTransition
            >(
                so,
                "api/character",
                response => characterSuccessResponsePayload = response,
                fatalErrorStateTransition,
                retain
            );
    }

    private System.Exception Store()
    {
        var store = GameData.instance;
        if (vekSuccessResponsePayload is not null && !store.isStoredAllVeks)
            if (store.StoreVEKSuccessResponsePayload(vekSuccessResponsePayload) is { } error)
                return error;
        if (gearSuccessResponsePayload is not null && !store.isStoredAllGears)
            if (store.StoreGearSuccessResponsePayload(gearSuccessResponsePayload) is { } error)
                return error;
        if (itemSuccessResponsePayload is not null)
            if (store.StoreItemSuccessResponsePayload(itemSuccessResponsePayload) is { } error)
                return error;
        if (characterSuccessResponsePayload is not null)
            if (store.StoreCharacterSuccessResponsePayload(characterSuccessResponsePayload) is { } error)
                return error;
        return null;
    }
}
