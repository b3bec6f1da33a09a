using Corvel.ActionSequencer;
using Engine;
using static Client.Tests.Sequencer.Events.EventWorld;

namespace Client.Tests.Sequencer.Events;

/// <summary>
/// Sound and voice events ask the owner's own bank for their key. The banks here hold entries without clips, so each
/// request shows up as the bank's complaint about the key it was asked for, and a bank that was not asked stays quiet.
/// </summary>
[Collection("Kernel")]
public sealed class SoundAndVoiceEventTests : IDisposable
{
    private readonly EventWorld world = new();
    private readonly List<string> messages = [];

    public SoundAndVoiceEventTests()
    {
        Log.messageLogged += Note;
        var banks = world.Owner.GetComponent<SoundBankComponent>() ?? world.Owner.AddComponent<SoundBankComponent>();
        banks.SeBank = Bank("se");
        banks.FaBank = Bank("fa");
        banks.VoiceBank = Bank("voice");
        world.Character.SetupBasicComponent();
    }

    public void Dispose()
    {
        Log.messageLogged -= Note;
        world.Dispose();
    }

    private void Note(LogMessage message)
    {
        if (message.level is LogLevel.Warning or LogLevel.Error)
            messages.Add(message.text);
    }

    // Each bank knows only the key named after itself, with no clip, so asking it for that key reports a missing
    // clip and asking it for anything else reports a missing key.
    private static SoundBank Bank(string name)
    {
        var bank = Asset.Create<SoundBank>();
        bank.bankName = name;
        bank.Register(new SoundBankEntry { Key = name, Clips = [] });
        return bank;
    }

    private void Fire(ISequencerEvent ev)
    {
        var seq = new ActionSequencer();
        seq.SetOwner(world.Owner);
        ev.OnInit(seq);
        ev.OnEnter(seq);
    }

    private static ISequencerEvent Make(string kind, string key, bool random) =>
        kind switch
        {
            "se" => Event<SoundEvent2, SoundEvent2Parameter>(new() { key = key, isRandom = random }),
            "fa" => Event<FaSoundEvent, FaSoundEventParameter>(new() { key = key, isRandom = random }),
            _ => Event<VoiceEvent2, VoiceEvent2Parameter>(
                new()
                {
                    key = key,
                    isRandom = random,
                    probability = 100f,
                }
            ),
        };

    [Theory]
    [InlineData("se", "se", false, "bankにclipがありません key:se")]
    [InlineData("se", "se", true, "bankにclipがありません key:se")]
    [InlineData("se", "fa", false, "SoundBank Key fa is missing")]
    [InlineData("fa", "fa", false, "bankにclipがありません key:fa")]
    [InlineData("fa", "fa", true, "bankにclipがありません key:fa")]
    [InlineData("fa", "se", false, "SoundBank Key se is missing")]
    [InlineData("voice", "voice", false, "bankにclipがありません key:voice")]
    [InlineData("voice", "voice", true, "bankにclipがありません key:voice")]
    [InlineData("voice", "se", true, "SoundBank Key se is missing")]
    public void Each_event_asks_its_own_bank_for_its_key(string kind, string key, bool random, string heard)
    {
        Fire(Make(kind, key, random));
        Assert.Equal([heard], messages);
    }

    [Theory]
    [InlineData("se", "SE Bank is missing on Owner")]
    [InlineData("fa", "Fa Bank is missing on Owner")]
    public void A_missing_bank_is_reported_and_nothing_plays(string kind, string heard)
    {
        var banks = world.Owner.GetComponent<SoundBankComponent>();
        banks.SeBank = null;
        banks.FaBank = null;
        Fire(Make(kind, kind, false));
        Assert.Equal([heard], messages);
    }

    // The draw runs from 0 to 99: a full chance always speaks, a negative one never does.
    [Theory]
    [InlineData(100f, 50)]
    [InlineData(-1f, 0)]
    public void A_voice_speaks_with_its_chance(float probability, int spoken)
    {
        for (var i = 0; i < 50; i++)
            Fire(Event<VoiceEvent2, VoiceEvent2Parameter>(new() { key = "voice", probability = probability }));
        Assert.Equal(spoken, messages.Count(m => m == "bankにclipがありません key:voice"));
    }

    [Fact]
    public void A_half_chance_speaks_some_times_and_not_others()
    {
        for (var i = 0; i < 200; i++)
            Fire(Event<VoiceEvent2, VoiceEvent2Parameter>(new() { key = "voice", probability = 50f }));
        Assert.InRange(messages.Count, 60, 140);
    }

    // Sequence definitions fill these records by field name, so each record carries its own fields, in this order,
    // straight on the base record.
    [Theory]
    [InlineData(typeof(SoundEvent2Parameter), "key,isRandom,isAutoPanDisabled")]
    [InlineData(typeof(VoiceEvent2Parameter), "key,isRandom,probability,isAutoPanDisabled")]
    [InlineData(typeof(FaSoundEventParameter), "key,isRandom")]
    [InlineData(typeof(GimmickSoundEventParameter), "key,isRandom")]
    [InlineData(typeof(SkillSoundEventParameter), "key,isRandom")]
    public void Sound_records_declare_their_own_fields_on_the_base_record(Type record, string fields)
    {
        Assert.Equal(typeof(BasicEventParmaeter), record.BaseType);
        var declared = record.GetFields(
            System.Reflection.BindingFlags.Public
                | System.Reflection.BindingFlags.Instance
                | System.Reflection.BindingFlags.DeclaredOnly
        );
        Assert.Equal(fields, string.Join(",", declared.Select(field => field.Name)));
        Assert.Equal("Sound", ((BasicEventParmaeter)Activator.CreateInstance(record)!).Category);
    }
}
