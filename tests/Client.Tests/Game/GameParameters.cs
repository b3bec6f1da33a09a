using Nemor;

namespace Client.Tests.Game;

/// <summary>The parameters of the root, body and game machines, for states below the game tested on their own.</summary>
internal static class GameParameters
{
    /// <summary>The game machine's parameter below the given root, its way to the title the one given.</summary>
    public static GameStateMachineParameter Game(
        RootStateMachineParameter root = null,
        TitleStateTransition toTitle = null
    ) =>
        new(
            new GameStateParameter(
                new BodyStateMachineParameter(new BodyStateParameter(root ?? new RootStateMachineParameter()))
            ),
            toTitle,
            null,
            null
        );
}
