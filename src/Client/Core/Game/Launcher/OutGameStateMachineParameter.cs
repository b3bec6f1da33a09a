namespace Nemor;

public partial class OutGameStateMachineParameter
{
    /// <summary>
    /// A fresh parameter of the out-game machine for a move between screens, rebuilt level by level from what the
    /// screen's parameter exposes, so the next screen carries nothing of the current screen's own fields and no quest
    /// to restore.
    /// </summary>
    public static OutGameStateMachineParameter CreateParameter(LauncherStateParameter parameter) =>
        Create(
            parameter,
            parameter.gameStateTransition,
            parameter.battleStateTransition,
            parameter.tutorialBattleStateTransition
        );

    /// <inheritdoc cref="CreateParameter(LauncherStateParameter)"/>
    public static OutGameStateMachineParameter CreateParameter(FooterMenuTopStateParameter parameter) =>
        Create(
            parameter,
            parameter.gameStateTransition,
            parameter.battleStateTransition,
            parameter.tutorialBattleStateTransition
        );

    private static OutGameStateMachineParameter Create<T>(
        T source,
        GameStateTransition gameStateTransition,
        BattleStateTransition battleStateTransition,
        TutorialBattleStateTransition tutorialBattleStateTransition
    )
        where T : ITitleStateTransitionRetainParameter, HomeDebugMultiBaseStateParameter
    {
        var body = new BodyStateMachineParameter(new BodyStateParameter(RootStateMachineParameter.Of(source)));
        var game = new GameStateMachineParameter(
            new GameStateParameter(body),
            source.titleStateTransition,
            gameStateTransition,
            source.client
        );
        return new OutGameStateMachineParameter(
            new OutGameStateParameter(game),
            battleStateTransition,
            tutorialBattleStateTransition
        );
    }
}
