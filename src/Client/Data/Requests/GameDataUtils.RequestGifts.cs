/*
 * Sends the requests that bring goods to the player: chosen gifts, gifts in bulk and shop
 * purchases. The answer goes to a GameData store method first, and StoreThen then either takes the
 * store's error to the routes or calls onSuccess. For gifts the store also produces the results
 * and characters that the caller receives, so onSuccess depends on the store having run.
 */
using static Nemor.FatalErrorStateTransitionExtends;

namespace Nemor;

public static partial class GameDataUtils
{
    public static IHttpRequest RequestGiftReceive<TTransition>(
        uint[] giftIds,
        Action<List<GameData.GiftResult>, List<CharacterPartyInStruct>> onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        // One unknown id refuses the whole batch, so with gifts 1 and 2 held, asking for 1, 2 and
        // 3 sends nothing. An empty array passes, because Any finds no element, and is sent as it
        // is.
        if (giftIds.Any(id => !GameData.instance.gifts.ContainsKey(id)))
            return Refuse(routes, "invalid gift id");
        return ServerUtils.RequestPostAPI<GiftPostRequestPayload, GiftPostSuccessResponsePayload>(
            ApiRoutes.Gift,
            new GiftPostRequestPayload { ids = giftIds },
            response =>
            {
                var error = GameData.instance.StoreGiftPostSuccessResponsePayload(
                    response,
                    out var results,
                    out var characters
                );
                // The lambda defers the caller's callback, so a store error can stop it while the
                // two out values stay captured for it.
                StoreThen(error, routes, () => onSuccess?.Invoke(results, characters));
            },
            routes
        );
    }

    /// <summary>
    /// No ids are chosen here: the request record is sent with nothing set, and no local gift check
    /// is made.
    /// </summary>
    public static IHttpRequest RequestGiftBulkReceive<TTransition>(
        Action<List<GameData.GiftResult>, List<CharacterPartyInStruct>, bool> onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        return ServerUtils.RequestPostAPI<GiftBulkPostRequestPayload, GiftBulkPostSuccessResponsePayload>(
            ApiRoutes.GiftBulk,
            new GiftBulkPostRequestPayload(),
            response =>
            {
                var error = GameData.instance.StoreGiftBulkPostSuccessResponsePayload(
                    response,
                    out var results,
                    out var characters
                );
                // is_limit comes straight from the response rather than from the store, and
                // reaches the caller only when onSuccess is called.
                StoreThen(error, routes, () => onSuccess?.Invoke(results, characters, response.data.is_limit));
            },
            routes
        );
    }

    /// <summary>
    /// The item id is not checked locally, so a refusal can only come from the answer. The request
    /// is kept for the store, which reads it together with the response.
    /// </summary>
    public static IHttpRequest RequestShopBuyPost<TTransition>(
        uint masterShopItemId,
        Action onSuccess,
        Action<FailedResponsePayload> onWarning,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        var request = new ShopBuyPostRequestPayload { master_shop_item_id = masterShopItemId };
        return ServerUtils.RequestPostAPI<ShopBuyPostRequestPayload, ShopBuyPostSuccessResponsePayload>(
            ApiRoutes.ShopBuy,
            request,
            response =>
                StoreThen(
                    GameData.instance.StoreShopBuyPostSuccessResponsePayload(request, response),
                    routes,
                    onSuccess
                ),
            routes,
            onWarning
        );
    }
}
