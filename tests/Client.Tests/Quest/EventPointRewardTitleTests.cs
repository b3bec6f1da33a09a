/*
 * Gives one event two terms and checks that the title follows the one running at the unit's
 * current time. Term writes a row of event 7 with its own number, name and opening time.
 */
using Client.Tests.MasterData;
using Google.FlatBuffers;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.Quest;

/// <summary>The point reward list is titled with the name of the event's row for the running term.</summary>
[Collection(MasterStatics.Name)]
public sealed class EventPointRewardTitleTests : MasterTestBase
{
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The strings are written before the row because FlatBuffers cannot create a string while a
    /// table is being built.
    /// </summary>
    private static int Term(FlatBufferBuilder b, uint number, string name, string openAt)
    {
        var title = b.CreateString(name);
        var opened = b.CreateString(openAt);
        return MasterEventRow.CreateMasterEventRow(
            b,
            id: 7,
            nameOffset: title,
            number: number,
            type: EventType.POINT,
            week: 127,
            opened_atOffset: opened
        );
    }

    [Fact]
    public void The_title_is_the_name_of_the_running_terms_row()
    {
        // Both terms have opened by Noon, so having opened is not enough: the later one must win
        // over the first row.
        var events = TableFixture.Table(
            MasterEvent.GetRootAsMasterEvent,
            b => Term(b, 1, "灯籠まつり", "2026-01-01 00:00:00"),
            b => Term(b, 2, "灯籠まつり 後半", "2026-03-01 00:00:00")
        );
        Loaded(events);
        var unit = new QuestGameData.EventUnit(events.GroupById()[7], []);
        // The running term depends on this time, so it is set before the event's row is read.
        unit.SetCurrentDateTime(Noon);

        Assert.Equal("灯籠まつり 後半", unit.masterEvent.Name);
        Assert.Equal("灯籠まつり 後半", QuestEventPointRewardState.EventTitle(unit));
    }
}
