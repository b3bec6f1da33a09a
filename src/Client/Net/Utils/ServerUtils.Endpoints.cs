namespace Nemor;

public static partial class ServerUtils
{
    public static IHttpRequest RequestPlayerExpandAPI(
        bool useHc,
        int amount,
        uint masterItemId,
        Action<PlayerExpandSuccessResponsePayload>? onSuccess,
        FatalErrorRoutes routes
    ) =>
        RequestPostAPI(
            ApiRoutes.PlayerExpand,
            new PlayerExpandRequestPayload
            {
                master_item_id = masterItemId,
                use_gem = useHc,
                amount = amount,
            },
            onSuccess,
            routes
        );

    public static IHttpRequest RequestGearSellAPI(
        GearAmountStruct[] sellGearAmounts,
        Action<GearSellSuccessResponsePayload>? onSuccess,
        FatalErrorRoutes routes
    ) =>
        RequestPostAPI(
            ApiRoutes.GearSell,
            new GearSellRequestPayload { sell_gear_amounts = sellGearAmounts },
            onSuccess,
            routes
        );

    public static IHttpRequest RequestVEKSellAPI(
        VEKAmountStruct[] sellVEKAmounts,
        Action<VEKSellSuccessResponsePayload>? onSuccess,
        FatalErrorRoutes routes
    ) =>
        RequestPostAPI(
            ApiRoutes.VekSell,
            new VEKSellRequestPayload { sell_vek_amounts = sellVEKAmounts },
            onSuccess,
            routes
        );

    /// <summary>Reports the end of a story scene. The level is not part of the request.</summary>
    public static IHttpRequest RequestQuestSceneEndPostAPI(
        uint masterQuestId,
        int level,
        bool isSkip,
        Action<QuestSceneEndSuccessResponsePayload>? onSuccess,
        FatalErrorRoutes routes
    ) =>
        RequestPostAPI(
            ApiRoutes.QuestSceneEnd,
            new QuestSceneEndRequestPayload { master_quest_id = masterQuestId, is_skip = isSkip },
            onSuccess,
            routes
        );
}
