namespace Nemor;

/// <summary>The battle tutorial's report that its step is done, sent when a tutorial battle is cleared.</summary>
public static class BattleTutorialClearRequest
{
    public static IHttpRequest Send(
        BattleOnlineStateMachineParameter parameter,
        Action onSuccess,
        Action<string, string> onRetry
    )
    {
        var next = TutorialManager.instance.GetNext();
        // Through the manager, so that the progress moves on to the step after the battle.
        return TutorialManager.instance.RequestBattleTutorialUpdate(
            next.masterTutorialId,
            false,
            _ => onSuccess(),
            (title, message, code) => BattleExits.ToFatalError(parameter, title, message, code),
            (title, message, _) => onRetry(title, message)
        );
    }

    public static void Leave(BattleOnlineStateMachineParameter parameter) =>
        BattleExits.Leave(parameter, BattleNextSceneLoadingStateParameter.TransitionType.Tutorial);
}
