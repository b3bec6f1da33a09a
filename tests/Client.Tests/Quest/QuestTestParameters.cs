using Nemor;

namespace Client.Tests.Quest;

/// <summary>Parameters of the quest screen's machines over a bare game, for tests that run one of its states.</summary>
internal static class QuestTestParameters
{
    /// <summary>The quest screen's machine parameter with no views, no shared parts and no server behind it.</summary>
    public static QuestStateMachineParameter QuestMachine() =>
        new(
            new QuestStateParameter(
                new OutGameStateMachineParameter(
                    new OutGameStateParameter(
                        new GameStateMachineParameter(
                            new GameStateParameter(
                                new BodyStateMachineParameter(new BodyStateParameter(new RootStateMachineParameter()))
                            ),
                            new TitleStateTransition(),
                            new GameStateTransition(),
                            null
                        )
                    ),
                    null,
                    null
                )
            ),
            null,
            null,
            null,
            null,
            null,
            null
        );
}
