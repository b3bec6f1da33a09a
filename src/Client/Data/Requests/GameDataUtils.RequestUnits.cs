/*
 * Handles requests on the player's belongings: expanding the VEK and gear boxes, selling, changing
 * a character's variation and marking favourites. Most methods check the ids against GameData or
 * master data first and refuse locally through the error routes, so a bad call is not sent.
 * Answers are stored before onSuccess, except for the variation change, which stores nothing here.
 * A gem-paid expansion adds a second asynchronous step, the balance query, before onSuccess. The
 * favourite requests share one stored callback between two routes and choose the route by the
 * flag.
 */
using System.Globalization;
using CorvelGameLib;
using static Nemor.FatalErrorStateTransitionExtends;

namespace Nemor;

public static partial class GameDataUtils
{
    private const int AllBalanceDays = -1;

    /// <summary>
    /// Supplies only the category and the refusal message; the checks themselves are in ExpandBox.
    /// </summary>
    public static IHttpRequest ExpandVEKBox<TTransition>(
        bool useGem,
        int amount,
        uint masterItemId,
        Action onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        ExpandBox(
            useGem,
            amount,
            masterItemId,
            ItemCategory.VEK_BOX_EXPAND,
            "VEKBox拡張アイテムではありません",
            onSuccess,
            fatalErrorStateTransition,
            titleStateTransitionRetainParameter
        );

    /// <summary>
    /// Same path as the VEK box, but an item of the VEK box category is refused here, and a gear
    /// box item is refused there.
    /// </summary>
    public static IHttpRequest ExpandGearBox<TTransition>(
        bool useGem,
        int amount,
        uint masterItemId,
        Action onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        ExpandBox(
            useGem,
            amount,
            masterItemId,
            ItemCategory.GEAR_BOX_EXPAND,
            "ギアBox拡張アイテムではありません",
            onSuccess,
            fatalErrorStateTransition,
            titleStateTransitionRetainParameter
        );

    /// <summary>
    /// Guards RequestPlayerExpand, which makes no item check of its own. useGem plays no part in
    /// the checks, so a gem-paid call also needs an item id of the matching category. amount is
    /// passed on unchecked.
    /// </summary>
    private static IHttpRequest ExpandBox<TTransition>(
        bool useGem,
        int amount,
        uint masterItemId,
        ItemCategory category,
        string wrongCategory,
        Action onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        // The checks must run in this order: the table has to be loaded before Find, and the row
        // has to exist before its category is read.
        var items = MasterItemExtension.GetLoader().asset;
        if (items == null)
            return Refused("MasterItemが読み込まれていません");
        var row = items.Find(masterItemId);
        if (row == null)
            return Refused("不正なMasterItemIdです");
        // The request sent later carries no box type, only the item id, so this comparison is what
        // ties the item to the box the caller meant.
        if (row.Category != category)
            return Refused(wrongCategory);
        return RequestPlayerExpand(
            useGem,
            amount,
            masterItemId,
            onSuccess,
            fatalErrorStateTransition,
            titleStateTransitionRetainParameter
        );

        // Builds the routes only when a refusal needs them; on the normal path RequestPlayerExpand
        // builds its own from the same two arguments.
        IHttpRequest Refused(string message) =>
            Refuse(GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter), message);
    }

    /// <summary>
    /// Expands a box. After a gem-paid expansion the balance is asked again before the screen goes on, so that the
    /// gems it shows are the paid ones; a failed balance query takes the payment library's error route, the
    /// expansion being stored.
    /// </summary>
    public static IHttpRequest RequestPlayerExpand<TTransition>(
        bool useGem,
        int amount,
        uint masterItemId,
        Action onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        ServerUtils.RequestPlayerExpandAPI(
            useGem,
            amount,
            masterItemId,
            response =>
            {
                // Stored before the branch, so the expansion is kept in GameData whichever way it
                // was paid and whatever becomes of the balance query.
                GameData.instance.StorePlayerExpandSuccessPayload(response);
                // The response decides, not the useGem argument. Without gems the balance needs no
                // refresh, so the screen goes on at once.
                if (!response.data.use_gem)
                {
                    onSuccess?.Invoke();
                    return;
                }
                // Started from within the response callback, so the request returned to the caller
                // covers the expansion only. A caller must wait for onSuccess, not for that
                // request, before showing gems.
                Payment.queryBalance(
                    balance =>
                    {
                        // Charged and free gems are kept apart, in this argument order. The update
                        // comes first so that onSuccess already reads the new amounts.
                        GameData.instance.balance.Update(balance.getCharge(), balance.getFree());
                        onSuccess?.Invoke();
                    },
                    FatalErrorStateTransitionExtends.GetGamelibErrorHandler(
                        fatalErrorStateTransition,
                        titleStateTransitionRetainParameter
                    ),
                    AllBalanceDays
                );
            },
            GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter)
        );

    public static IHttpRequest RequestSellVEKs<TTransition>(
        VEKAmountStruct[] sellVEKAmounts,
        Action onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        // One VEK that cannot be sold refuses the whole sale. An empty array passes the check and
        // is sent.
        if (sellVEKAmounts.Any(amount => !CanVEKSell(amount.vek_id)))
            return Refuse(routes, "can not sell.");
        return ServerUtils.RequestVEKSellAPI(
            sellVEKAmounts,
            response =>
            {
                // Nothing is read back from this store call, so onSuccess follows unless the store
                // throws.
                GameData.instance.StoreVEKSellSuccessResponsePayload(response);
                onSuccess?.Invoke();
            },
            routes
        );
    }

    /// <summary>
    /// Follows the VEK sale step for step, with CanGearSell as the test and the gear store for the
    /// answer.
    /// </summary>
    public static IHttpRequest RequestSellGears<TTransition>(
        GearAmountStruct[] sellGearAmounts,
        Action onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        if (sellGearAmounts.Any(amount => !CanGearSell(amount.gear_id)))
            return Refuse(routes, "can not sell.");
        return ServerUtils.RequestGearSellAPI(
            sellGearAmounts,
            response =>
            {
                GameData.instance.StoreGearSellSuccessResponsePayload(response);
                onSuccess?.Invoke();
            },
            routes
        );
    }

    public static IHttpRequest RequestSellItems<TTransition>(
        List<ItemAmountStruct> sellItems,
        Action onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        // Tests only that the id is held; the amounts go out as given. The loop stops at the first
        // missing id to name it: for items 5 and 9 with 9 missing, the message ends in "9" and
        // neither is sold.
        foreach (var item in sellItems)
        {
            if (!GameData.instance.items.ContainsKey(item.item_id))
                return Refuse(routes, "can not sell item , invalid item id :" + Decimal(item.item_id));
        }
        // The spread copies the list when the request is built, so entries the caller adds or
        // removes afterwards do not change what is sent.
        return ServerUtils.RequestPostAPI<ItemSellPostRequestPayload, ItemSellPostSuccessResponsePayload>(
            ApiRoutes.ItemSell,
            new ItemSellPostRequestPayload { item_amounts = [.. sellItems] },
            response => StoreAndGoOn(GameData.instance.StoreItemSellPostSuccessResponsePayload(response), onSuccess),
            routes
        );
    }

    public static IHttpRequest ChangeCharacterVariation<TTransition>(
        uint characterId,
        uint characterVariationId,
        Action onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        if (!GameData.instance.characters.ContainsKey(characterId))
            return Refuse(routes, "character not found : " + Decimal(characterId));
        // An id of 0 skips the lookup and is sent as it is; any other id must be in
        // characterVariations. Without the zero test, 0 would be refused unless the table held
        // that key.
        if (characterVariationId != 0 && !GameData.instance.characterVariations.ContainsKey(characterVariationId))
            return Refuse(routes, "character variation not found : " + Decimal(characterVariationId));
        // The answer is dropped and GameData is not changed here, so a caller that shows the new
        // variation must update its data itself.
        return ServerUtils.RequestCharacterVariationPostAPI(
            characterId,
            characterVariationId,
            _ => onSuccess?.Invoke(),
            routes
        );
    }

    /// <summary>
    /// Sets or clears the mark according to isFavorite. The VEK must be in GameData, but its
    /// present mark is not checked, so repeating the same setting sends another request.
    /// </summary>
    public static IHttpRequest RequestVEKFavoritePost<TTransition>(
        uint vekId,
        bool isFavorite,
        Action onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        if (!GameData.instance.veks.ContainsKey(vekId))
            return Refuse(routes, "vek data not found:" + Decimal(vekId));
        // Typed on the base payload so that one delegate fits both response types below: an Action
        // accepting the base also accepts the derived ones. The response is ignored, and the store
        // works from the id and flag captured here.
        Action<SuccessResponsePayload> stored = _ =>
            StoreThen(
                GameData.instance.StoreVEKFavoritePostSuccessResponsePayload(vekId, isFavorite),
                routes,
                onSuccess
            );
        // With vekId 42 and isFavorite false, the unfavourite route gets vek_id 42, and the store
        // later gets 42 and false.
        return isFavorite
            ? PostFavorite<VEKFavoritePostRequestPayload, VEKFavoritePostSuccessResponsePayload>(
                ApiRoutes.VekFavorite,
                new VEKFavoritePostRequestPayload { vek_id = vekId },
                stored,
                routes
            )
            : PostFavorite<VEKUnFavoritePostRequestPayload, VEKUnFavoritePostSuccessResponsePayload>(
                ApiRoutes.VekUnfavorite,
                new VEKUnFavoritePostRequestPayload { vek_id = vekId },
                stored,
                routes
            );
    }

    /// <summary>
    /// The gear version of the VEK favourite request, with the same order: check the id, prepare
    /// the store step, then pick the route.
    /// </summary>
    public static IHttpRequest RequestGearFavoritePost<TTransition>(
        uint gearId,
        bool isFavorite,
        Action onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        if (!GameData.instance.gears.ContainsKey(gearId))
            return Refuse(routes, "gear data not found:" + Decimal(gearId));
        Action<SuccessResponsePayload> stored = _ =>
            StoreThen(
                GameData.instance.StoreGearFavoritePostSuccessResponsePayload(gearId, isFavorite),
                routes,
                onSuccess
            );
        // Two calls are needed because the record and response types differ by route, and type
        // arguments cannot be chosen by a flag at run time.
        return isFavorite
            ? PostFavorite<GearFavoritePostRequestPayload, GearFavoritePostSuccessResponsePayload>(
                ApiRoutes.GearFavorite,
                new GearFavoritePostRequestPayload { gear_id = gearId },
                stored,
                routes
            )
            : PostFavorite<GearUnFavoritePostRequestPayload, GearUnFavoritePostSuccessResponsePayload>(
                ApiRoutes.GearUnfavorite,
                new GearUnFavoritePostRequestPayload { gear_id = gearId },
                stored,
                routes
            );
    }

    // The route and record follow the flag; the store is told the same flag whichever route was taken.
    private static IHttpRequest PostFavorite<TRequest, TResponse>(
        string route,
        TRequest request,
        Action<SuccessResponsePayload> stored,
        FatalErrorRoutes routes
    )
        where TRequest : class, IPayload
        where TResponse : SuccessResponsePayload =>
        ServerUtils.RequestPostAPI<TRequest, TResponse>(route, request, stored, routes);

    /// <summary>
    /// Takes ulong so that player ids fit and uint ids widen without loss. The invariant culture
    /// keeps the ids in messages the same whatever the device's language settings.
    /// </summary>
    private static string Decimal(ulong id) => id.ToString(CultureInfo.InvariantCulture);
}
