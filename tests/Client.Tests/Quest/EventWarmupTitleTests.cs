using Client.Tests.MasterData;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.Quest;

/// <summary>
/// The event warm-up asks for the title picture of every event, one without a picture name too; a picture that will
/// not load ends in the failure screen like the warm-up's other loads.
/// </summary>
[Collection(MasterStatics.Name)]
public sealed class EventWarmupTitleTests : MasterTestBase
{
    private sealed class SeenFatal : FatalErrorState
    {
        public FatalErrorStateParameter given;

        public override void OnStateEnter(FatalErrorStateParameter parameter) => given = parameter;

        public override void OnStateExit() { }
    }

    private static QuestEventWarmupStateParameter Parameter(QuestGameData.EventUnit unit) =>
        new(
            new QuestEventStateMachineParameter(
                new QuestEventStateParameter(
                    new QuestStateMachineParameter(
                        new QuestStateParameter(
                            new OutGameStateMachineParameter(
                                new OutGameStateParameter(
                                    new GameStateMachineParameter(
                                        new GameStateParameter(
                                            new BodyStateMachineParameter(
                                                new BodyStateParameter(new RootStateMachineParameter())
                                            )
                                        ),
                                        new TitleStateTransition(),
                                        new GameStateTransition(),
                                        null
                                    )
                                ),
                                null,
                                null
                            )
                        )
                    ),
                    unit
                ),
                null,
                null,
                null,
                null,
                null
            )
        );

    [Fact]
    public void An_event_without_a_title_picture_still_asks_for_it_and_its_failed_load_is_fatal()
    {
        var events = TableFixture.Table(MasterEvent.GetRootAsMasterEvent, b =>
            MasterEventRow.CreateMasterEventRow(
                b,
                id: 7,
                type: EventType.GENERAL,
                week: 127,
                opened_atOffset: b.CreateString("2026-01-01 00:00:00")
            )
        );
        Loaded(events);
        var unit = new QuestGameData.EventUnit(events.GroupById()[7], []);
        unit.SetCurrentDateTime(new System.DateTime(2026, 3, 4, 12, 0, 0, System.DateTimeKind.Utc));
        Assert.Equal("", unit.masterEvent.TopImagePath ?? "");
        // No picture pool of the event screen: the picture's load fails at once.
        UIAssetPool.Create();
        try
        {
            var root = new CHFSM.StateMachine();
            var warmup = new QuestEventWarmupState();
            var fatal = new SeenFatal();
            root.current = warmup;
            warmup.FatalErrorStateTransition = new FatalErrorStateTransition
            {
                stateMachine = root,
                from = warmup,
                to = fatal,
            };
            warmup.parameter = Parameter(unit);
            var finished = false;
            var join = new SynchronizingObject(() => finished = true);

            warmup.LoadAssets(join);

            Assert.NotNull(fatal.given);
            Assert.False(finished);
        }
        finally
        {
            UIAssetPool.Destroy();
        }
    }
}
