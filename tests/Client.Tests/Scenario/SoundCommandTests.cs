using Engine;
using Velloq;

namespace Client.Tests.Scenario;

/// <summary>
/// The story's sound effect and voice calls. The banks hold entries without clips, so every play shows up as the
/// bank's complaint about the missing clip, naming the bank that was asked.
/// </summary>
[Collection("Kernel")]
public sealed class SoundCommandTests : IDisposable
{
    readonly StoryFixture story = new();
    readonly List<string> messages = [];

    public SoundCommandTests() => Log.messageLogged += Note;

    public void Dispose() => Log.messageLogged -= Note;

    void Note(LogMessage message)
    {
        if (message.level is LogLevel.Warning or LogLevel.Error)
            messages.Add(message.text);
    }

    static SoundBank Bank(string name, params string[] keys)
    {
        var bank = Asset.Create<SoundBank>();
        bank.bankName = name;
        foreach (var key in keys)
            bank.Register(new SoundBankEntry { Key = key, Clips = [] });
        return bank;
    }

    public static TheoryData<string, string, bool, int> Plays =>
        new()
        {
            // A key held by the first and the third bank plays in both.
            { "se", "door", false, 2 },
            { "se", "bell", false, 1 },
            // A key nobody holds plays nothing and says nothing.
            { "se", "nothing", false, 0 },
            { "se", "door", true, 0 },
            { "voice", "hello", false, 1 },
            { "voice", "hello", true, 1 },
            { "voice", "nothing", false, 0 },
            // Music that was not preloaded plays nothing and says nothing either.
            { "bgm", "nothing", false, 0 },
        };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_sound_plays_once_in_each_bank_that_holds_it(string command, string key, bool seek, int plays)
    {
        story.Env.Sounds.AddRange([Bank("one", "door"), Bank("two", "bell"), Bank("three", "door")]);
        story.Env.Voice = Bank("voices", "hello");
        story.Env.DebugSeekMode = seek;

        var result = story.Tick(command, GValue.String(key));

        Assert.False(GValue.IsYieldValue(result));
        Assert.Equal(plays, messages.Count(m => m.Contains(key)));
        Assert.Equal(plays, messages.Count);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2 })]
    [InlineData(new[] { 2, 0, 1 })]
    [InlineData(new[] { 1, 2, 0 })]
    public void A_scene_keeps_its_sound_banks_in_the_order_its_row_names_them_however_the_loads_finish(int[] finishing)
    {
        var earlier = Bank("kept");
        var sounds = new List<SoundBank> { earlier };
        var named = new[] { Bank("first"), Bank("second"), Bank("third") };
        var slots = new SoundBank[named.Length];

        foreach (var index in finishing)
            ScenarioAssetLoader.PlaceBank(sounds, 1, slots, index, named[index]);

        Assert.Equal(["kept", "first", "second", "third"], sounds.Select(b => b.bankName));
    }

    [Theory]
    [InlineData("se")]
    [InlineData("voice")]
    [InlineData("bgm")]
    [InlineData("ambient_play")]
    public void A_sound_call_without_its_key_fails(string command)
    {
        story.Env.Sounds.Add(Bank("one", ""));
        story.Env.Voice = Bank("voices", "");

        Assert.ThrowsAny<Exception>(() => story.Tick(command));
    }

    [Fact]
    public void A_scene_names_itself_and_holds_its_caller_for_one_tick_whatever_flag_the_process_carries()
    {
        // A command before it may leave the process's own flag set; the scene keeps its count apart.
        story.State.Flag = true;

        Assert.True(GValue.IsYieldValue(story.Tick("scene", GValue.String("chapter2"))));
        Assert.Equal("chapter2", story.Env.CurrentScene);
        Assert.False(GValue.IsYieldValue(story.Tick("scene", GValue.String("chapter2"))));
        Assert.True(GValue.IsYieldValue(story.Tick("scene", GValue.String("chapter3"))));
        Assert.Equal("chapter3", story.Env.CurrentScene);
    }
}
