/*
 * Checks the label text chosen for an event unit by the type in its master row. Unit loads a
 * one-row event table and wraps that row, with no quests, in the unit handed to the label method.
 * The unknown kinds also need the log, which is captured for the length of the call.
 */
using Client.Tests.MasterData;
using Engine;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.Quest;

/// <summary>The event list labels each entry by its kind; a kind it does not know shows nothing and is logged by number.</summary>
[Collection(MasterStatics.Name)]
public sealed class EventMenuLabelTests : MasterTestBase
{
    private static QuestGameData.EventUnit Unit(EventType type)
    {
        var events = TableFixture.Table(MasterEvent.GetRootAsMasterEvent, b =>
            MasterEventRow.CreateMasterEventRow(b, id: 7, number: 1, type: type, week: 127)
        );
        Loaded(events);
        return new QuestGameData.EventUnit(events.GroupById()[7], []);
    }

    [Theory]
    [InlineData(EventType.GENERAL, "期間限定")]
    [InlineData(EventType.POINT, "期間限定")]
    [InlineData(EventType.RANKING, "ランキング")]
    [InlineData(EventType.RANKING_NO_POINT, "ランキング")]
    [InlineData(EventType.ABYSS, "ABYSS")]
    [InlineData(EventType.WEEKLY, "曜日限定")]
    [InlineData(EventType.GUERRILLA, "時間限定")]
    public void Each_known_kind_has_its_label(EventType type, string label) =>
        Assert.Equal(label, EventMenuViewModelExtension.GetTextEventMenuLabel(Unit(type)));

    /// <summary>
    /// The numbers 0 and 8 are cast straight to the enum, which C# allows without a check, so the
    /// label method has to cope with values outside its known kinds.
    /// </summary>
    [Theory]
    [InlineData(0u)]
    [InlineData(8u)]
    public void An_unknown_kind_shows_no_label_and_logs_its_number(uint value)
    {
        var unit = Unit((EventType)value);
        var logged = new List<string>();
        void Capture(LogMessage message) => logged.Add(message.text);
        // The handler sits on a static event and is taken off in the finally block; left on, it
        // would keep collecting messages from later tests.
        Log.messageLogged += Capture;
        try
        {
            Assert.Equal("", EventMenuViewModelExtension.GetTextEventMenuLabel(unit));
        }
        finally
        {
            Log.messageLogged -= Capture;
        }
        Assert.Contains("unsupported type : " + value, logged);
    }
}
