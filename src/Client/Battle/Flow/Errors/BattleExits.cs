namespace Nemor;

/// <summary>The ways out of the battle scene that states deep in the tree take through their parameter's edges.</summary>
public static class BattleExits
{
    /// <summary>Leaves through the next-scene loading with <paramref name="type"/>.</summary>
    public static void Leave(
        BattleSceneStateMachineParameter parameter,
        BattleNextSceneLoadingStateParameter.TransitionType type,
        bool isNextQuest = false
    ) =>
        parameter.battleNextSceneLoadingStateTransition.Transite(
            new BattleNextSceneLoadingStateParameter(parameter, type, isNextQuest)
        );

    /// <summary>A request that failed after the fight and was not retried: the title screen.</summary>
    public static void ToTitle(BattleSceneStateMachineParameter parameter) =>
        Leave(parameter, BattleNextSceneLoadingStateParameter.TransitionType.FatalError);

    /// <summary>The battle-scene error dialog for a failed request after the fight; OK leaves for the title.</summary>
    public static void ToFatalError(
        BattleOnlineStateMachineParameter parameter,
        string title,
        string message,
        int code
    ) => ToFatalError(parameter, parameter.battleSceneFatalErrorStateTransition, title, message, code);

    /// <summary>The same dialog from the growth steps after the result (the follow offer, its tips).</summary>
    public static void ToFatalError(
        BattleResultGrowthStateMachineParameter parameter,
        string title,
        string message,
        int code
    ) => ToFatalError(parameter, parameter.battleSceneFatalErrorStateTransition, title, message, code);

    /// <summary>The same dialog reached through the given edge, from any level of the battle scene.</summary>
    public static void ToFatalError(
        BattleSceneStateMachineParameter parameter,
        BattleSceneFatalErrorStateTransition transition,
        string title,
        string message,
        int code
    ) =>
        transition.Transite(
            new BattleSceneFatalErrorStateParameter(
                parameter,
                title,
                message,
                code,
                BattleNextSceneLoadingStateParameter.TransitionType.FatalError
            )
        );
}
