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
            parameter,
            parameter.gameStateTransition,
            parameter,
            parameter.battleStateTransition,
            parameter.tutorialBattleStateTransition
        );

    /// <inheritdoc cref="CreateParameter(LauncherStateParameter)"/>
    public static OutGameStateMachineParameter CreateParameter(FooterMenuTopStateParameter parameter) =>
        Create(
            parameter,
            parameter,
            parameter.gameStateTransition,
            parameter,
            parameter.battleStateTransition,
            parameter.tutorialBattleStateTransition
        );

    private static OutGameStateMachineParameter Create(
        IRootStateMachineParameter root,
        ITitleStateTransitionRetainParameter title,
        GameStateTransition gameStateTransition,
        HomeDebugMultiBaseStateParameter multi,
        BattleStateTransition battleStateTransition,
        TutorialBattleStateTransition tutorialBattleStateTransition
    )
    {
        var body = new BodyStateMachineParameter(new BodyStateParameter(RootStateMachineParameter.Of(root)));
        var game = new GameStateMachineParameter(
            new GameStateParameter(body),
            title.titleStateTransition,
            gameStateTransition,
            multi.client
        );
        return new OutGameStateMachineParameter(
            new OutGameStateParameter(game),
            battleStateTransition,
            tutorialBattleStateTransition
        );
    }
}
