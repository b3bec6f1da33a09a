/*
 * Reports story scenes and tutorial steps, reads the tutorial state and resets a character's level
 * or limit. Except for the scene end, the answers are stored through StoreAndGoOn, so the screen
 * continues even when the store returns an error. The two character resets differ only in route,
 * record type and store method, and share RequestCharacterReset for the local check and the
 * sending.
 */
using static Nemor.FatalErrorStateTransitionExtends;

namespace Nemor;

public static partial class GameDataUtils
{
    /// <summary>Reports the end of a story scene; the level is not sent and nothing is stored.</summary>
    public static IHttpRequest RequestQuestSceneEndPost<TTransition>(
        uint masterQuestId,
        int level,
        bool isSkip,
        Action onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        // The answer is discarded and the caller's callback takes no argument, so a caller that
        // needs fresh data must ask for it separately.
        return ServerUtils.RequestQuestSceneEndPostAPI(masterQuestId, level, isSkip, _ => onSuccess?.Invoke(), routes);
    }

    /// <summary>
    /// The response is stored before the caller gets it, so onSuccess can read either the payload
    /// or GameData. The lambda is needed because StoreAndGoOn expects an action without arguments.
    /// </summary>
    public static IHttpRequest RequestTutorialGet<TTransition>(
        Action<TutorialSuccessResponsePayload> onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        return ServerUtils.RequestGetAPI<TutorialSuccessResponsePayload>(
            ApiRoutes.Tutorial,
            response =>
                StoreAndGoOn(GameData.instance.StoreTutorialGetSuccessResponsePayload(response), () =>
                    onSuccess?.Invoke(response)
                ),
            routes
        );
    }

    /// <summary>
    /// The counterpart for screens outside battle: it takes a state transition for fatal errors and
    /// has no separate retry callback. The same store method receives the answer as in the battle
    /// variant.
    /// </summary>
    public static IHttpRequest RequestTutorialUpdatePost<TTransition>(
        uint masterTutorialId,
        bool isSkip,
        Action<TutorialUpdateSuccessResponsePayload> onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        return ServerUtils.RequestPostAPI<TutorialUpdateRequestPayload, TutorialUpdateSuccessResponsePayload>(
            ApiRoutes.TutorialUpdate,
            new TutorialUpdateRequestPayload { master_tutorial_id = masterTutorialId, is_skip = isSkip },
            response =>
                StoreAndGoOn(GameData.instance.StoreTutorialUpdatePostSuccessResponsePayload(response), () =>
                    onSuccess?.Invoke(response)
                ),
            routes
        );
    }

    /// <summary>
    /// gainItems is passed on unchanged and is not compared with anything here, so the caller must
    /// supply the list that belongs to this reset. The store is passed as a function because its
    /// response type differs from that of the limit reset.
    /// </summary>
    public static IHttpRequest RequestCharacterInitLevel<TTransition>(
        uint characterId,
        ItemAmountStruct[] gainItems,
        Action onSuccess,
        Action<FailedResponsePayload> onWarning,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestCharacterReset<CharacterInitLevelPostRequestPayload, CharacterInitLevelPostSuccessResponsePayload>(
            characterId,
            ApiRoutes.CharacterInitLevel,
            new CharacterInitLevelPostRequestPayload { character_id = characterId, gain_items = gainItems },
            response => GameData.instance.StoreCharacterInitLevelPostSuccessResponsePayload(response),
            onSuccess,
            onWarning,
            GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter)
        );

    /// <summary>
    /// Same path as the level reset, with the limit route, record and store. A change to the shared
    /// checks belongs in RequestCharacterReset so that both resets keep the same rules.
    /// </summary>
    public static IHttpRequest RequestCharacterInitLimit<TTransition>(
        uint characterId,
        ItemAmountStruct[] gainItems,
        Action onSuccess,
        Action<FailedResponsePayload> onWarning,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestCharacterReset<CharacterInitLimitPostRequestPayload, CharacterInitLimitPostSuccessResponsePayload>(
            characterId,
            ApiRoutes.CharacterInitLimit,
            new CharacterInitLimitPostRequestPayload { character_id = characterId, gain_items = gainItems },
            response => GameData.instance.StoreCharacterInitLimitPostSuccessResponsePayload(response),
            onSuccess,
            onWarning,
            GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter)
        );

    /// <summary>
    /// The id is passed beside the request because TRequest is only known to be an IPayload, so
    /// character_id cannot be read from it. Both values must name the same character, or the check
    /// would cover a different one from the record sent.
    /// </summary>
    private static IHttpRequest RequestCharacterReset<TRequest, TResponse>(
        uint characterId,
        string route,
        TRequest request,
        Func<TResponse, System.Exception> store,
        Action onSuccess,
        Action<FailedResponsePayload> onWarning,
        FatalErrorRoutes routes
    )
        where TRequest : class, IPayload
        where TResponse : SuccessResponsePayload
    {
        // The character must be in GameData before sending. With id 7 missing, the routes receive
        // "character not found : 7" and the store function is never called.
        if (!GameData.instance.characters.ContainsKey(characterId))
            return Refuse(routes, "character not found : " + Decimal(characterId));
        // The store runs when the argument is evaluated, so GameData is updated before onSuccess.
        // Its exception is a returned value, not a thrown one, and does not hold the callback
        // back.
        return ServerUtils.RequestPostAPI<TRequest, TResponse>(
            route,
            request,
            response => StoreAndGoOn(store(response), onSuccess),
            routes,
            onWarning
        );
    }
}
