using Client.Tests.Assets;
using Client.Tests.Assets.Support;
using Client.Tests.MasterData;
using Client.Tests.Support;
using Engine;
using Engine.UI;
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
    private static QuestEventWarmupStateParameter Parameter(QuestGameData.EventUnit unit) =>
        new(
            new QuestEventStateMachineParameter(
                new QuestEventStateParameter(QuestTestParameters.QuestMachine(), unit),
                null,
                null,
                null,
                null,
                null
            )
        );

    // The warm-up in a machine of its own, its failure edge leading to a state that records what it was given.
    private static (QuestEventWarmupState warmup, SeenFatal fatal) Warmup(QuestGameData.EventUnit unit)
    {
        var warmup = new QuestEventWarmupState();
        var fatal = new SeenFatal();
        warmup.FatalErrorStateTransition = fatal.Edge(warmup);
        warmup.parameter = Parameter(unit);
        return (warmup, fatal);
    }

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
            var (warmup, fatal) = Warmup(unit);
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

    private static QuestGameData.EventUnit Event(string title)
    {
        var events = TableFixture.Table(MasterEvent.GetRootAsMasterEvent, b =>
            MasterEventRow.CreateMasterEventRow(
                b,
                id: 7,
                type: EventType.GENERAL,
                week: 127,
                result_top_image_pathOffset: b.CreateString(title),
                top_image_pathOffset: b.CreateString(title),
                opened_atOffset: b.CreateString("2026-01-01 00:00:00")
            )
        );
        Loaded(events);
        var unit = new QuestGameData.EventUnit(events.GroupById()[7], []);
        unit.SetCurrentDateTime(new System.DateTime(2026, 3, 4, 12, 0, 0, System.DateTimeKind.Utc));
        return unit;
    }

    // With the event screen's pool made as the quest screen makes it, the empty name answers (it fails, and the
    // warm-up ends in the failure screen) instead of leaving the join waiting; a real picture lets the join finish.
    [Theory]
    [InlineData("", false)]
    [InlineData("banner", true)]
    public void With_the_event_picture_pool_the_title_picture_always_answers_the_warm_up(string title, bool loads)
    {
        using var world = new BundleWorld();
        world.ShipPictures(QuestState.EventMenuImagePool, "banner");
        UIAssetPool.Create();
        try
        {
            UIAssetPool.I.CreateImagePool(QuestState.EventMenuImagePool, QuestState.EventMenuImagePoolCapacity);
            var (warmup, fatal) = Warmup(Event(title));
            var finished = false;
            var join = new SynchronizingObject(() => finished = true);

            warmup.LoadAssets(join);
            // No bundle is named by an empty picture name, so its failure comes before any frame runs.
            Assert.Equal(loads, fatal.given is null);
            join.Start();
            world.RunUntil(() => finished);
            world.Frames(10);

            Assert.Equal(loads, fatal.given is null);
            Assert.Equal(0, join.Count);
            Assert.Equal(
                loads ? ["banner"] : [],
                UIAssetPool.I.imagePools[QuestState.EventMenuImagePool].imageAssets.Select(entry => entry.assetString)
            );
        }
        finally
        {
            UIAssetPool.Destroy();
        }
    }
}
