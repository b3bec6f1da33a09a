namespace Nemor;

// Requests sent from inside a battle. Answers of the server are fatal, transport problems go to the retry
// handlers so that the battle can offer to send again.
public static partial class GameDataUtils
{
    /// <summary>Continues a battle with the caller's record; the continue state stores the answer.</summary>
    public static IHttpRequest RequestBattleContinuePost(
        QuestContinueRequestPayload payload,
        Action<QuestContinueSuccessResponsePayload> onSuccess,
        FatalErrorRoutes onFatalError,
        FatalErrorRoutes onRetry,
        Action<FailedResponsePayload> onWarning
    ) =>
        ServerUtils.RequestBattlePostAPI(ApiRoutes.QuestContinue, payload, onSuccess, onFatalError, onRetry, onWarning);

    /// <summary>Reports a tutorial finished in battle. The store takes the answer and the caller gets it whatever
    /// the store makes of it: the step is done on the server either way.</summary>
    public static IHttpRequest RequestBattleTutorialUpdatePost(
        uint masterTutorialId,
        bool isSkip,
        Action<TutorialUpdateSuccessResponsePayload> onSuccess,
        FatalErrorRoutes onFatalError,
        FatalErrorRoutes onRetry
    ) =>
        ServerUtils.RequestBattlePostAPI<TutorialUpdateRequestPayload, TutorialUpdateSuccessResponsePayload>(
            ApiRoutes.TutorialUpdate,
            new TutorialUpdateRequestPayload { master_tutorial_id = masterTutorialId, is_skip = isSkip },
            response =>
            {
                GameData.instance.StoreTutorialUpdatePostSuccessResponsePayload(response);
                onSuccess?.Invoke(response);
            },
            onFatalError,
            onRetry,
            null
        );
}
