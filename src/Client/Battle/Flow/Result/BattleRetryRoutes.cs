namespace Nemor;

/// <summary>
/// The retry of a finished or running battle: the start requests are sent again for the same quest, party and
/// supporter, and the battle scene is loaded anew with the new quest start's stage.
/// </summary>
public static class BattleRetryRoutes
{
    /// <summary>The battle parameter chain of a retry, optionally without the supporter or the boosts.</summary>
    public static BattleSceneStateMachineParameter Rebuild(
        BattleSceneStateMachineParameter current,
        bool useSupporter,
        bool useBoost,
        StageStruct stage
    )
    {
        var battle = new BattleStateParameter(
            current,
            current.questId,
            current.level,
            current.eventId,
            current.eventType,
            current.number,
            current.questType,
            useSupporter ? current.supporterId : 0,
            current.partyId,
            current.storySkip,
            useBoost ? current.boost : null,
            stage
        );
        var machine = new BattleStateMachineParameter(
            battle,
            current.outGameStateTransition,
            current.stageBuilderEnvironment,
            current.stageBuilderEnvironmentSetter
        );
        return new BattleSceneStateMachineParameter(
            new BattleSceneStateParameter(machine),
            current.battleNextSceneLoadingStateTransition
        )
        {
            UI = current.UI,
        };
    }

    public static void ToRetryLoading(BattleSceneStateMachineParameter parameter, QuestStartDataStruct response) =>
        BattleExits.Leave(
            Rebuild(parameter, true, true, response.stage),
            BattleNextSceneLoadingStateParameter.TransitionType.Retry
        );

    public static void ToError(
        BattleSceneFatalErrorStateTransition edge,
        BattleSceneStateMachineParameter parameter,
        string title,
        string message,
        int code
    ) =>
        edge.Transite(
            new BattleSceneFatalErrorStateParameter(
                parameter,
                title,
                message,
                code,
                BattleNextSceneLoadingStateParameter.TransitionType.Error
            )
        );
}
