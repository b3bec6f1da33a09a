/*
 * Asks MarketTopState.ReturnsToEvent for an answer at a fixed time, against small event tables
 * built in memory. Events loads the tables and Event writes one row into the FlatBuffer builder.
 * Being in the MasterStatics collection keeps xunit from running this class in parallel with
 * others of that collection.
 */
using Client.Tests.MasterData;
using Google.FlatBuffers;
using Nemor;
using Tests.Fixtures;
using EntryType = Nemor.MarketStateParameter.EntryType;

namespace Client.Tests.Social;

/// <summary>Where the market's return leads: back to the event it was opened from while that is open, else home.</summary>
[Collection(MasterStatics.Name)]
public sealed class MarketReturnTests : MasterTestBase
{
    /// <summary>
    /// Lies inside event 1, open from 1 to 10 March, and after event 2, which closed on 1 March.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    private static void Events()
    {
        Loaded(TableFixture.Table<MasterEventTime>(MasterEventTime.GetRootAsMasterEventTime));
        Loaded(
            TableFixture.Table(
                MasterEvent.GetRootAsMasterEvent,
                b => Event(b, 1, "2026-03-01 00:00", "2026-03-10 00:00"),
                b => Event(b, 2, "2026-02-01 00:00", "2026-03-01 00:00")
            )
        );
    }

    private static int Event(FlatBufferBuilder b, uint id, string openAt, string closeAt)
    {
        // FlatBuffers does not allow a string to be created while a table is being built, so all
        // the offsets are made before the row.
        var opened = b.CreateString(openAt);
        var closed = b.CreateString(closeAt);
        var result = b.CreateString("");
        return MasterEventRow.CreateMasterEventRow(
            b,
            id: id,
            number: 1,
            type: EventType.GENERAL,
            week: 127,
            opened_atOffset: opened,
            closed_atOffset: closed,
            result_closed_atOffset: result
        );
    }

    /// <summary>
    /// Event id 0 has no row in the table. Menu and HomeBanner lead home even with event 1, which
    /// is open.
    /// </summary>
    [Theory]
    [InlineData(EntryType.EventTop, 1u, true)]
    [InlineData(EntryType.EventTop, 2u, false)]
    [InlineData(EntryType.EventTop, 0u, false)]
    [InlineData(EntryType.Menu, 1u, false)]
    [InlineData(EntryType.HomeBanner, 1u, false)]
    public void Return_goes_back_to_the_event_only_from_its_top_while_it_is_open(
        EntryType entry,
        uint eventId,
        bool toEvent
    )
    {
        Events();
        Assert.Equal(toEvent, MarketTopState.ReturnsToEvent(entry, eventId, Noon));
    }

    /// <summary>
    /// Events is not called here, so the same arguments that lead back to event 1 above must now
    /// give false and not throw.
    /// </summary>
    [Fact]
    public void Without_the_event_tables_return_goes_home() =>
        Assert.False(MarketTopState.ReturnsToEvent(EntryType.EventTop, 1, Noon));
}
