namespace Nemor;

/// <summary>
/// A screen's warm-up asks for the lists it needs on one scheduler of its composer: each answer's store operation
/// runs in the order asked once every answer is in. The owned lists are asked for only while the store does not hold
/// them in full.
/// </summary>
public static class OwnedListFetches
{
    public static void Fetch<T>(
        this ServerAPIHelper helper,
        ServerAPIHelper.Scheduler scheduler,
        string route,
        System.Func<T, System.Exception> store
    )
        where T : SuccessResponsePayload => helper.Get<T>(route).ScheduleValidate(scheduler, store).Execute();

    public static void FetchParties(this ServerAPIHelper helper, ServerAPIHelper.Scheduler scheduler)
    {
        var data = GameData.instance;
        if (!data.isStoredAllParties)
            helper.Fetch<PartySuccessResponsePayload>(
                scheduler,
                ApiRoutes.Party,
                data.StorePartySuccessResponsePayload
            );
    }

    public static void FetchCharacters(this ServerAPIHelper helper, ServerAPIHelper.Scheduler scheduler)
    {
        var data = GameData.instance;
        if (!data.isStoredAllCharacters)
            helper.Fetch<CharacterSuccessResponsePayload>(
                scheduler,
                ApiRoutes.Character,
                data.StoreCharacterSuccessResponsePayload
            );
    }

    public static void FetchVeks(this ServerAPIHelper helper, ServerAPIHelper.Scheduler scheduler)
    {
        var data = GameData.instance;
        if (!data.isStoredAllVeks)
            helper.Fetch<VEKSuccessResponsePayload>(scheduler, ApiRoutes.Vek, data.StoreVEKSuccessResponsePayload);
    }

    public static void FetchGears(this ServerAPIHelper helper, ServerAPIHelper.Scheduler scheduler)
    {
        var data = GameData.instance;
        if (!data.isStoredAllGears)
            helper.Fetch<GearSuccessResponsePayload>(scheduler, ApiRoutes.Gear, data.StoreGearSuccessResponsePayload);
    }

    public static void FetchItems(this ServerAPIHelper helper, ServerAPIHelper.Scheduler scheduler)
    {
        var data = GameData.instance;
        if (!data.isStoredAllItems)
            helper.Fetch<ItemSuccessResponsePayload>(scheduler, ApiRoutes.Item, data.StoreItemSuccessResponsePayload);
    }
}
