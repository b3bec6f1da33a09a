namespace Nemor;

// The endpoint requests in the form that takes the calling state's edge to the fatal-error state and the parameter
// it keeps for the title; each builds that state's failure routes and goes through the form with routes.
public static partial class ServerUtils
{
    public static IHttpRequest RequestPlayerExpandAPI<TTransition>(
        bool useHc,
        int amount,
        uint masterItemId,
        Action<PlayerExpandSuccessResponsePayload>? onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestPlayerExpandAPI(
            useHc,
            amount,
            masterItemId,
            onSuccess,
            RoutesOf(fatalErrorStateTransition, titleStateTransitionRetainParameter)
        );

    public static IHttpRequest RequestDailyMissionAPI<TTransition>(
        Action onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestDailyMissionAPI(onSuccess, RoutesOf(fatalErrorStateTransition, titleStateTransitionRetainParameter));

    public static IHttpRequest RequestDailyMissionAPI<TTransition>(
        SynchronizingObject so,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestDailyMissionAPI(so, RoutesOf(fatalErrorStateTransition, titleStateTransitionRetainParameter));

    public static IHttpRequest RequestWeeklyMissionAPI<TTransition>(
        Action<WeeklyMissionSuccessResponsePayload> onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestWeeklyMissionAPI(onSuccess, RoutesOf(fatalErrorStateTransition, titleStateTransitionRetainParameter));

    public static IHttpRequest RequestWeeklyMissionAPI<TTransition>(
        SynchronizingObject so,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestWeeklyMissionAPI(so, RoutesOf(fatalErrorStateTransition, titleStateTransitionRetainParameter));

    public static IHttpRequest RequestWeeklyMissionAPI<TTransition>(
        SynchronizingObject so,
        Action<WeeklyMissionSuccessResponsePayload> onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestWeeklyMissionAPI(
            so,
            onSuccess,
            RoutesOf(fatalErrorStateTransition, titleStateTransitionRetainParameter)
        );

    public static IHttpRequest RequestGearSellAPI<TTransition>(
        GearAmountStruct[] sellGearAmounts,
        Action<GearSellSuccessResponsePayload>? onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestGearSellAPI(
            sellGearAmounts,
            onSuccess,
            RoutesOf(fatalErrorStateTransition, titleStateTransitionRetainParameter)
        );

    public static IHttpRequest RequestVEKSellAPI<TTransition>(
        VEKAmountStruct[] sellVEKAmounts,
        Action<VEKSellSuccessResponsePayload>? onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestVEKSellAPI(
            sellVEKAmounts,
            onSuccess,
            RoutesOf(fatalErrorStateTransition, titleStateTransitionRetainParameter)
        );

    public static IHttpRequest RequestCharacterVariationPostAPI<TTransition>(
        uint characterId,
        uint characterVariationId,
        Action<CharacterVariationPostSuccessResponsePayload> onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestCharacterVariationPostAPI(
            characterId,
            characterVariationId,
            onSuccess,
            RoutesOf(fatalErrorStateTransition, titleStateTransitionRetainParameter)
        );

    public static IHttpRequest RequestQuestSceneEndPostAPI<TTransition>(
        uint masterQuestId,
        int level,
        bool isSkip,
        Action<QuestSceneEndSuccessResponsePayload>? onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestQuestSceneEndPostAPI(
            masterQuestId,
            level,
            isSkip,
            onSuccess,
            RoutesOf(fatalErrorStateTransition, titleStateTransitionRetainParameter)
        );
}
