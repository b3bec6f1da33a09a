namespace Nemor;

// Requests sent from inside a battle. Answers of the server are fatal, transport problems go to the retry
// handlers so that the battle can offer to send again.
public static partial class GameDataUtils
{
    /// <summary>Continues a battle with the caller's record; the continue state stores the answer.</summary>
    public static IHttpRequest RequestBattleContinuePost(
        QuestContinueRequestPayload payload,
        Action<QuestContinueSuccessResponsePayload> onSuccess,
        Action<string, string, int> onFatalError,
        Action<string, string, int> onRetry,
        Action<FailedResponsePayload> onWarning
    ) =>
        ServerUtils.RequestBattlePostAPI<QuestContinueRequestPayload, QuestContinueSuccessResponsePayload>(
            ApiRoutes.QuestContinue,
            payload,
            onSuccess,
            onFatalError,
            onRetry,
            onWarning
        );

    /// <summary>Reports a tutorial finished in battle. The store takes the answer and the caller gets it whatever
    /// the store makes of it: the step is done on the server either way.</summary>
    public static IHttpRequest RequestBattleTutorialUpdatePost(
        uint masterTutorialId,
        bool isSkip,
        Action<TutorialUpdateSuccessResponsePayload> onSuccess,
        Action<string, string, int> onFatalError,
        Action<string, string, int> onRetry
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
