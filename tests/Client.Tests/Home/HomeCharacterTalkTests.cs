/*
 * Checks which line a home character speaks next and which voice banks it loads. Talk fills a
 * manager with lines for one group, where character 0 marks a line that any member may say.
 * TryGetTalk walks the lines of one kind with a cursor that moves on at each successful call, and
 * TryGetEntryTalk picks among the greeting kinds from a start index supplied by pickStart.
 * Replacing pickStart removes the randomness, so the tests can name the exact line.
 */
using Google.FlatBuffers;
using Nemor;
using TalkInfo = HomeCharacterTalkManager.TalkInfo;

namespace Client.Tests.Home;

public sealed class HomeCharacterTalkTests
{
    private const uint Group = 1;
    private const uint Rell = 11;
    private const uint Other = 12;

    private static HomeCharacterTalkManager Talk(
        params (uint character, CharacterTalkType type, uint priority, uint number)[] lines
    )
    {
        var talk = new HomeCharacterTalkManager { pickStart = _ => 0 };
        foreach (var (character, type, priority, number) in lines)
            talk.Add(
                new TalkInfo
                {
                    serif = $"{character}:{type}:{priority}.{number}",
                    priority = priority,
                    number = number,
                    masterCharacterId = character,
                    masterCharacterGroupId = Group,
                },
                type
            );
        return talk;
    }

    /// <summary>
    /// Asking also moves the cursor, so the order of calls in a test is part of what it checks.
    /// </summary>
    private static string Next(HomeCharacterTalkManager talk, uint character, CharacterTalkType type) =>
        talk.TryGetTalk(character, Group, type, out var line) ? line.serif : "none";

    [Fact]
    public void Taps_walk_the_lines_by_priority_then_number_and_start_over()
    {
        var talk = Talk(
            (Rell, CharacterTalkType.TAP, 1, 1),
            (0, CharacterTalkType.TAP, 5, 2),
            (Rell, CharacterTalkType.TAP, 5, 1),
            (Other, CharacterTalkType.TAP, 9, 1)
        );
        string[] walked = [.. Enumerable.Range(0, 4).Select(_ => Next(talk, Rell, CharacterTalkType.TAP))];
        // Priority 5 first (number 1, then the group's number 2), then priority 1; another member's line never.
        Assert.Equal(["11:TAP:5.1", "0:TAP:5.2", "11:TAP:1.1", "11:TAP:5.1"], walked);
    }

    [Fact]
    public void Members_of_a_group_share_one_cursor_and_group_lines()
    {
        // The lines belong to character 0, so both members may say them. The cursor is kept for
        // the group, not the member: Rell gets 1, Other gets 2, and Rell goes on with 3.
        var talk = Talk(
            (0, CharacterTalkType.TAP, 1, 1),
            (0, CharacterTalkType.TAP, 1, 2),
            (0, CharacterTalkType.TAP, 1, 3)
        );
        Assert.Equal("0:TAP:1.1", Next(talk, Rell, CharacterTalkType.TAP));
        Assert.Equal("0:TAP:1.2", Next(talk, Other, CharacterTalkType.TAP));
        Assert.Equal("0:TAP:1.3", Next(talk, Rell, CharacterTalkType.TAP));
        Assert.Equal("none", Next(talk, Rell, CharacterTalkType.START));
        // The same character under another group finds nothing, as lines are looked up by group
        // too.
        Assert.False(talk.TryGetTalk(Rell, Group + 1, CharacterTalkType.TAP, out _));
    }

    [Fact]
    public void A_greeting_without_waiting_missions_is_never_about_missions()
    {
        var talk = Talk((0, CharacterTalkType.START, 1, 1), (0, CharacterTalkType.START_MISSION, 1, 1));
        // pickStart receives the number of candidates and returns the index to begin with; count -
        // 1 begins at the last one.
        talk.pickStart = count => count - 1;
        Assert.True(talk.TryGetEntryTalk(Rell, Group, true, false, false, out var line));
        Assert.Equal("0:START:1.1", line.serif);
    }

    [Fact]
    public void Greeting_kinds_are_tried_from_the_random_start_in_turn()
    {
        var talk = Talk((0, CharacterTalkType.START, 1, 1), (0, CharacterTalkType.START_ANNOUNCEMENT, 1, 1));
        talk.pickStart = count => count - 1;
        Assert.True(talk.TryGetEntryTalk(Rell, Group, false, false, true, out var line));
        Assert.Equal("0:START_ANNOUNCEMENT:1.1", line.serif);
        // The announcement line is still stored, yet with these flags the plain greeting is the
        // one that comes out.
        talk.pickStart = _ => 1;
        Assert.True(talk.TryGetEntryTalk(Rell, Group, true, false, false, out line));
        Assert.Equal("0:START:1.1", line.serif);
    }

    [Theory]
    [InlineData("rell", "rell_alt", "voice_bank/rell_alt_home/rell_alt_home_voicebank")]
    [InlineData("rell", "", null)]
    public void A_members_home_voice_merges_its_overwrite_bank_over_its_own(
        string bank,
        string overwrite,
        string? overwritePath
    )
    {
        // The row is finished as the root of its own buffer, so no surrounding character table is
        // needed. The builder grows beyond 64 bytes when required.
        var builder = new FlatBufferBuilder(64);
        builder.Finish(
            MasterCharacterRow.CreateMasterCharacterRow(
                builder,
                voice_bank_nameOffset: builder.CreateString(bank),
                voice_bank_name_overwriteOffset: builder.CreateString(overwrite)
            )
        );
        var loader = HomeCharacterTalkManager.VoiceBankLoaderOf(
            MasterCharacterRow.GetRootAsMasterCharacterRow(builder.DataBuffer)
        );
        Assert.Equal("voice_bank/rell_home/rell_home_voicebank", loader.Loader.loader.FilePath);
        // Without an overwrite name there is no first overwrite loader, and the null-conditional
        // access then yields the expected null.
        Assert.Equal(overwritePath, loader.OverwriteLoader1?.loader.FilePath);
        Assert.Null(loader.OverwriteLoader2);
    }
}
