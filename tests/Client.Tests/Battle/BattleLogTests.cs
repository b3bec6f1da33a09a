/*
 * Checks how BattleLog.Raise turns a system message row into a BattleLogEvent, and what it logs
 * when raising fails. Both tests put the death row in MasterTables and make a fresh
 * EventDispatcher the current one before they call Raise. Dispose then clears the tables and puts
 * the former dispatcher back, since both are shared with other tests.
 */
using Client.Tests.Data;
using Engine;
using Nemor;

namespace Client.Tests.Battle;

[Collection("Kernel")]
public sealed class BattleLogTests : IDisposable
{
    /// <summary>
    /// Read while the test object is built, before a test body replaces the current dispatcher, so
    /// Dispose can restore it. It may be null, hence the conditional call there.
    /// </summary>
    private readonly EventDispatcher previous = EventDispatcher.I;

    public void Dispose()
    {
        MasterTables.Clear();
        previous?.SetInstance();
    }

    // The system message table holds the death line, its character's name a placeholder.
    private static void PutDeathMessage() =>
        MasterTables.Put(
            b =>
                [
                    MasterSystemMessageRow.CreateMasterSystemMessageRow(
                        b,
                        SystemMessageId.CHARACTER_DEAD,
                        b.CreateString("{value1}は倒れた")
                    ),
                ],
            MasterSystemMessage.GetRootAsMasterSystemMessage
        );

    [Theory]
    [InlineData(false, "バトルログ出力に失敗しました message_id:1")]
    [InlineData(true, "listener brokeバトルログ出力に失敗しました message_id:1")]
    public void A_line_that_fails_to_raise_is_logged_with_its_id_and_goes_no_further(
        bool withErrorText,
        string expected
    )
    {
        PutDeathMessage();
        var dispatcher = new EventDispatcher();
        dispatcher.SetInstance();
        // The listener's exception must stay inside Raise: if it escaped, the test would end here
        // instead of reaching the assertion on the logged text.
        dispatcher.AddEventListener<BattleLogEvent>(_ => throw new InvalidOperationException("listener broke"));
        var errors = new List<string>();
        void Note(LogMessage m)
        {
            if (m.level == LogLevel.Error)
                errors.Add(m.text);
        }

        // Log.messageLogged is static, so the handler is attached for this one call and taken off
        // again.
        Log.messageLogged += Note;
        BattleLog.Raise(
            SystemMessageId.CHARACTER_DEAD,
            message => new BattleLogEvent { message = message },
            withErrorText
        );
        Log.messageLogged -= Note;

        // One entry is expected, with the exception's text put directly before the fixed sentence
        // when withErrorText is true.
        Assert.Equal([expected], errors);
    }

    [Fact]
    public void The_death_line_names_the_character_in_the_rows_message()
    {
        PutDeathMessage();
        var dispatcher = new EventDispatcher();
        dispatcher.SetInstance();
        var lines = new List<BattleLogEvent>();
        dispatcher.AddEventListener<BattleLogEvent>(lines.Add);

        BattleLog.Raise(SystemMessageId.CHARACTER_DEAD, "リーネ");

        var line = Assert.Single(lines);
        // The name argument replaces {value1} in the row's text, while the event's own name field
        // stays null.
        Assert.Equal("リーネは倒れた", line.message);
        Assert.Null(line.name);
        Assert.False(line.isCharacterBuffer || line.isPlayerBuffer || line.isSupporterBuffer);
    }
}
