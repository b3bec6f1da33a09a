using Nemor;

public partial class TutorialManager
{
    /// <summary>Reports a step on the ordinary request path, whose failures go to the caller's fatal-error state and
    /// leave the progress as it was. A cleared extension step does not move the main progress.</summary>
    public IHttpRequest RequestTutorialUpdate<T>(
        TutorialId id,
        bool isSkip,
        System.Action<TutorialUpdateSuccessResponsePayload> onSuccess,
        T fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter retain
    )
        where T : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        GameDataUtils.RequestTutorialUpdatePost(
            (uint)id,
            isSkip,
            response =>
            {
                OnUpdated(id);
                onSuccess?.Invoke(response);
            },
            fatalErrorStateTransition,
            retain
        );

    /// <summary>Reports a step from inside a battle; failures reach the battle's own fatal-error and retry handlers.
    /// On success the progress moves on from the id, except from an extension step: the tips sort after every main
    /// step, so moving on from the follow tips of a battle result would end the tutorial halfway.</summary>
    public IHttpRequest RequestBattleTutorialUpdate(
        TutorialId id,
        bool isSkip,
        System.Action<TutorialUpdateSuccessResponsePayload> onSuccess,
        System.Action<string, string, int> onFatalError,
        System.Action<string, string, int> onRetry
    ) =>
        GameDataUtils.RequestBattleTutorialUpdatePost(
            (uint)id,
            isSkip,
            response =>
            {
                OnBattleUpdated(id);
                onSuccess?.Invoke(response);
            },
            onFatalError,
            onRetry
        );

    /// <summary>A step the server took on the ordinary path: cleared, and a main step moves the progress on.</summary>
    internal void OnUpdated(TutorialId id)
    {
        if (GetTrigger(id) is not { } trigger)
            return;
        trigger.isCleared = true;
        if (!trigger.isExtension)
            SetToNext(id);
    }

    /// <summary>A step the server took from a battle: also an id without a trigger moves the progress on.</summary>
    internal void OnBattleUpdated(TutorialId id)
    {
        var trigger = GetTrigger(id);
        if (trigger is not null)
            trigger.isCleared = true;
        if (trigger is not { isExtension: true })
            SetToNext(id);
    }
}
