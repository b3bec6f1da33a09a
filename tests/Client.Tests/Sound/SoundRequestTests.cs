/*
 * Checks the life of sound requests: how records are taken from the player's pool, placed on
 * tracks, dropped and given back, and how a player that can't start reports it. Most tests use a
 * SoundWorld with a working player, send a request, set its priority on the returned record and
 * run a frame to have it placed. Problems are reported through the static Log event, so tests that
 * expect messages subscribe for a short stretch and unsubscribe in a finally block.
 */
using Engine;
using Engine.Audio;
using Xunit;

namespace Client.Tests.Sound;

public sealed class SoundRequestTests
{
    [Fact]
    public void A_second_player_removes_itself_when_it_wakes_and_the_first_stays()
    {
        using var world = new SoundWorld();
        var template = new SceneObject("SoundPlayer");
        // Kept inactive so that the template itself doesn't wake as a player; only the copy made
        // from it should.
        template.SetActive(false);
        var component = template.AddComponent<SoundPlayer>();
        component.setting = world.Player.setting;
        component.master = world.Player.master;
        var logged = new List<LogMessage>();
        Log.messageLogged += logged.Add;
        try
        {
            var second = SoundPlayer.Instantiate(component);
            // The frame lets the second player's removal take effect; after that the object tests
            // as false although the reference is still held.
            world.Frames(1);
            Assert.Same(world.Player, SoundPlayer.I);
            Assert.False(second);
        }
        finally
        {
            // The event is static, so a handler left on it would go on collecting messages from
            // later tests.
            Log.messageLogged -= logged.Add;
            EngineObject.Destroy(template);
        }
        Assert.Contains(logged, m => m.text == "既にSoundPlayerがInstanciateされています");
        Assert.Contains(logged, m =>
            m.text.StartsWith("すでにサウンドプレイヤーのインスタンスが有る", StringComparison.Ordinal)
        );
        // The first player must still take and play requests, not merely remain the registered
        // instance.
        world.Player.Play(SoundWorld.Level("tap", 0.1f), null);
        world.Frames(1);
        Assert.Single(world.Player.GetTrackManager<SETrackManager>("se").Tracks, t => t.ClipName == "tap");
    }

    [Fact]
    public void Giving_back_no_record_or_a_pooled_one_fails_with_the_players_own_words()
    {
        using var world = new SoundWorld();
        Assert.Equal(
            "state is null",
            Assert.Throws<InvalidOperationException>(() => world.Player.CheckinState(null)).Message
        );
        // The first return is valid, the second is refused: a record pooled twice could be handed
        // to two requests at once. Messages are compared exactly, so their spelling counts.
        var record = world.Player.FetchState(SoundWorld.Level("tap", 0.1f), null);
        world.Player.CheckinState(record);
        Assert.Equal(
            "already in pool. (probably implmentation is wrong)",
            Assert.Throws<InvalidOperationException>(() => world.Player.CheckinState(record)).Message
        );
    }

    // A set-up the player cannot build fails as it wakes, with its own kind of error and words.
    [Theory]
    [InlineData(SoundPlayer.SoundTrackType.NONE, 2, typeof(NotImplementedException), null)]
    [InlineData(SoundPlayer.SoundTrackType.BGM, 3, typeof(ArgumentException), "BGM Track must be 2 max count")]
    [InlineData((SoundPlayer.SoundTrackType)9, 2, typeof(ArgumentOutOfRangeException), null)]
    public void A_track_setting_it_cannot_build_fails_the_waking_player(
        SoundPlayer.SoundTrackType type,
        int count,
        Type expected,
        string? message
    )
    {
        // Builds the host by hand, because a SoundWorld would already have a working player
        // registered. NONE has no manager, BGM insists on exactly two tracks, and 9 is no known
        // type.
        using var host = new EngineHost(virtualTime: true);
        Scenes.SetActiveScene(Scenes.CreateScene("Game"));
        SoundOutput.Attach(SoundFixtures.Rate, SoundFixtures.FrameSamples, 1);
        var setting = Asset.Create<SoundPlayerSetting>();
        setting.settings =
        [
            new SoundPlayer.Setting
            {
                Name = "bgm",
                Type = type,
                MaxCount = count,
            },
        ];
        var template = new SceneObject("SoundPlayer");
        template.SetActive(false);
        var component = template.AddComponent<SoundPlayer>();
        component.setting = setting;
        component.master = Asset.Create<SoundMixer>();
        var logged = new List<LogMessage>();
        Log.messageLogged += logged.Add;
        try
        {
            // The error doesn't reach this caller; it is caught as the player wakes and logged,
            // which is why the test looks for it in the messages.
            var made = SoundPlayer.Instantiate(component);
            EngineObject.Destroy(made.sceneObject);
            host.RunFrame();
        }
        finally
        {
            Log.messageLogged -= logged.Add;
            EngineObject.Destroy(template);
            SoundOutput.Detach();
        }
        var failure = logged.First(m => m.exception is not null).exception;
        // IsType wants the exact type, so an ArgumentOutOfRangeException would not pass for the
        // ArgumentException case.
        Assert.IsType(expected, failure);
        if (message is not null)
            Assert.Equal(message, failure.Message);
        // A player that failed to wake must not stay registered, or a later one would take itself
        // for the second.
        Assert.Null(SoundPlayer.I);
    }

    [Fact]
    public void A_queued_voice_given_back_is_never_kept_waiting()
    {
        using var world = new SoundWorld();
        var speaker = new SceneObject("speaker");
        var waiting = world.Player.PlayVoiceQueued(SoundWorld.Level("first", 0.1f), speaker, null);
        waiting.priority = 10;
        // The speaker already has a voice waiting, and this request's record is back in the pool
        // when the call returns. The priority is thus written to a record no longer in use and
        // must not move it ahead of the first.
        var important = world.Player.PlayVoiceQueued(SoundWorld.Level("second", 0.1f), speaker, null);
        important.priority = 5;
        // The record that went back is reused by the next request; the waiting voice must still be the first one.
        Assert.True(important.is_in_pool);
        var reused = world.Player.Play(SoundWorld.Level("tap", 0.1f), null);
        // The pool hands out the record returned last. Had the waiting list kept it, the tap would
        // now play as a voice.
        Assert.Same(important, reused);
        world.Frames(2);
        var voice = world.Player.GetTrackManager<VoiceTrackManager>("voice");
        Assert.Equal(["first"], voice.Tracks.Where(t => t.state is not null).Select(t => t.ClipName));
    }

    [Theory]
    [InlineData("se")]
    [InlineData("special_se")]
    [InlineData("bgm")]
    [InlineData("ambient")]
    [InlineData("fixed")]
    public void Only_the_voice_manager_keeps_a_waiting_list(string managerName)
    {
        using var world = new SoundWorld();
        // Asked for through the interface, so that one test covers managers of different classes.
        var manager = world.Player.GetTrackManager<ISoundTrackManager>(managerName);
        var record = world.Player.FetchState(SoundWorld.Level("tap", 0.1f), null);
        Assert.Throws<NotImplementedException>(() => manager.PlayRequestQueued(record, new SceneObject("speaker")));
    }

    [Fact]
    public void A_track_without_a_source_warns_plays_nothing_and_gives_the_record_back()
    {
        using var world = new SoundWorld();
        // The source is taken from every track of this manager, so whichever one the request lands
        // on has none.
        foreach (var track in world.Player.GetTrackManager<SETrackManager>("special_se").Tracks)
            track.source = null;
        var logged = new List<LogMessage>();
        Log.messageLogged += logged.Add;
        SoundPlayer.SoundState record;
        try
        {
            record = world.Player.PlaySpecialSe(SoundWorld.Level("tap", 0.1f), null);
            world.Frames(1);
        }
        finally
        {
            Log.messageLogged -= logged.Add;
        }
        Assert.Contains(logged, m => m.text.EndsWith("has no audio source", StringComparison.Ordinal));
        // The record must come back even though nothing was played, or each such request would
        // drain the pool; the next Play receiving the same object confirms it.
        Assert.True(record.is_in_pool);
        Assert.Same(record, world.Player.Play(SoundWorld.Level("next", 0.1f), null));
    }

    [Fact]
    public void Voices_of_one_owner_yield_by_priority()
    {
        using var world = new SoundWorld();
        var speaker = new SceneObject("speaker");
        var voice = world.Player.GetTrackManager<VoiceTrackManager>("voice");
        world.Player.PlayVoice(SoundWorld.Level("a", 0.1f), speaker, null).priority = 10;
        world.Frames(1);
        // 20 is less important than the 10 already speaking for this owner, so the new voice is
        // dropped.
        world.Player.PlayVoice(SoundWorld.Level("dropped", 0.1f), speaker, null).priority = 20;
        world.Frames(1);
        Assert.DoesNotContain(voice.Tracks, t => t.ClipName == "dropped");
        // 5 beats 10, so b takes over. The voice a is muted, not removed: it is still found on a
        // track, but no longer counts as playing.
        world.Player.PlayVoice(SoundWorld.Level("b", 0.1f), speaker, null).priority = 5;
        world.Frames(1);
        Assert.Equal(1, voice.PlayingVoiceCount);
        Assert.True(voice.Tracks.Single(t => t.ClipName == "a").source.mute);
    }

    [Fact]
    public void The_same_effect_is_started_once_in_three_frames_on_se_but_always_on_special_se()
    {
        using var world = new SoundWorld();
        var clip = SoundWorld.Level("tap", 0.1f);
        var se = world.Player.GetTrackManager<SETrackManager>("se");
        // Both se requests fall in one frame, and only one starts; the two sent to special_se both
        // do.
        world.Player.Play(clip, null);
        world.Player.Play(clip, null);
        world.Player.PlaySpecialSe(clip, null);
        world.Player.PlaySpecialSe(clip, null);
        world.Frames(2);
        // Placed in the third frame, two after the first start, and still refused.
        world.Player.Play(clip, null);
        world.Frames(1);
        Assert.Single(se.Tracks, t => t.ClipName == "tap");
        Assert.Equal(2, world.Player.GetTrackManager<SETrackManager>("special_se").PlayingCount);
        world.Frames(2);
        // Placed in the sixth frame, past the span in which a repeat is refused, so a second track
        // now plays the same clip.
        world.Player.Play(clip, null);
        world.Frames(1);
        Assert.Equal(2, se.Tracks.Count(t => t.ClipName == "tap"));
    }

    [Fact]
    public void A_bank_fills_the_request_from_its_entry()
    {
        using var world = new SoundWorld();
        var bank = Asset.Create<SoundBank>();
        bank.basePriority = Nemor.BankPriority.CHARA_PLAYER;
        var clip = new SoundClip { Clip = SoundWorld.Level("hit", 0.1f), Volume = 0.5f };
        // Equal lower and upper pitch make the random pitch predictable at 1.2.
        bank.Register(
            new SoundBankEntry
            {
                Key = "hit",
                Clips = [clip],
                Prioirity = 5,
                IsRandomPitch = true,
                MinPitch = 1.2f,
                MaxPitch = 1.2f,
                Pan = 0.3f,
            }
        );
        // The priority 1005 is the entry's 5 on top of the bank's base priority. The pan argument
        // -1 is ignored in favour of the entry's 0.3, since the entry doesn't have IsAutopan set.
        var record = bank.PlayLoop("hit", 0.25f, -1f);
        Assert.Equal(
            (1005, 1.2f, 0.3f, 0.5f, true, 0.25d),
            (record.priority, record.pitch, record.pan, record.volume, record.loop, record.delay)
        );

        // With the flag set, the caller's pan is used instead of the entry's.
        bank.Bank[0].IsAutopan = true;
        Assert.Equal(-1f, bank.PlayLoop("hit", 0f, -1f).pan);
        // An unknown key must pass without an exception.
        bank.Play("missing", 0f, 0f, false);
        // Muting goes by bank name, so the name is assigned in the same expression that passes it
        // on.
        SoundBank.SetVoiceBankMute(bank.bankName = "ch0001", true);
        bank.PlayVoice("hit", null, 0f, 0f, false, false);
        // Lifted before the frame runs, yet the voice stays silent, so the mute is decided when
        // PlayVoice is called. It also keeps the static setting from reaching other tests.
        SoundBank.SetVoiceBankMute("ch0001", false);
        world.Frames(1);
        Assert.Equal(0, world.Player.GetTrackManager<VoiceTrackManager>("voice").PlayingVoiceCount);
    }
}
