namespace Nemor;

public partial class OutGameStateMachineParameter
{
    /// <summary>
    /// A fresh parameter of the out-game machine for a move between screens, rebuilt level by level from what the
    /// screen's parameter exposes, so the next screen carries nothing of the current screen's own fields and no quest
    /// to restore.
    /// </summary>
    public static OutGameStateMachineParameter CreateParameter(LauncherStateParameter parameter) => Create(parameter);

    /// <inheritdoc cref="CreateParameter(LauncherStateParameter)"/>
    public static OutGameStateMachineParameter CreateParameter(FooterMenuTopStateParameter parameter) =>
        Create(parameter);

    private static OutGameStateMachineParameter Create(IOutGameRebuildSource source)
    {
        var body = new BodyStateMachineParameter(new BodyStateParameter(RootStateMachineParameter.Of(source)));
        var game = new GameStateMachineParameter(
            new GameStateParameter(body),
            source.titleStateTransition,
            source.gameStateTransition,
            source.client
        );
        return new OutGameStateMachineParameter(
            new OutGameStateParameter(game),
            source.battleStateTransition,
            source.tutorialBattleStateTransition
        );
    }
}

/// <summary>What a screen's parameter exposes for the out-game parameter to be rebuilt from.</summary>
public interface IOutGameRebuildSource
    : ITitleStateTransitionRetainParameter,
        HomeDebugMultiBaseStateParameter,
        IRootStateMachineParameter
{
    BattleStateTransition battleStateTransition { get; }
    TutorialBattleStateTransition tutorialBattleStateTransition { get; }
    GameStateTransition gameStateTransition { get; }
}
