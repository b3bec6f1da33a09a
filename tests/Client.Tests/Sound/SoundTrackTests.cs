/*
 * Checks how the sound player's track managers share loudness between voices, pause music and free
 * their tracks. The playing tests start a sound in a SoundWorld, run whole frames so that the
 * player and the mix advance, then compare the state of the record or controller with the level
 * heard in the last frame. Disposing the world destroys its player.
 */
using Engine;
using Xunit;
using static SoundPlayer;

namespace Client.Tests.Sound;

public sealed class SoundTrackTests
{
    /// <summary>
    /// With two voices 1 + p has to reach 3.3333, so the factor is 2.3333; it is still above 1 for
    /// three voices and falls below 1 from four on.
    /// </summary>
    [Theory]
    [InlineData(2, 2.3333f)]
    [InlineData(3, 1.1073f)]
    [InlineData(4, 0.8795f)]
    [InlineData(8, 0.7222f)]
    public void Voices_at_once_add_up_to_a_fixed_loudness(int tracks, float expected)
    {
        var p = VoiceTrackManager.SolveAttenuation(tracks, 0.3f);
        Assert.Equal(expected, p, 0.0005f);
        // n voices, each quieter by p than the one before, sum to 1 / 0.3 of one voice.
        var sum = 0f;
        for (var i = 0; i < tracks; i++)
            sum += MathF.Pow(p, i);
        Assert.Equal(1f / 0.3f, sum, 0.0005f);
    }

    [Fact]
    public void A_pausing_fade_out_keeps_the_music_running_silently_until_a_fade_in_brings_it_back()
    {
        using var world = new SoundWorld();
        var record = world.Player.PlayBGM(SoundWorld.Level("music", 0.5f), null);
        record.loop = true;
        world.Frames(3);
        var bgm = world.Player.GetTrackManager<BGMTrackManager>("bgm");
        var track = bgm.Tracks[bgm.Current];

        world.Player.FadeoutBGM(0.1f, BGMTrackManager.StopType.PAUSE);
        world.Frames(12);
        Assert.Equal(SoundStatePlayingState.PAUSE, record.state);
        // The track keeps its record and its source runs on at level zero, so the fade-in below
        // can return the same record to PLAY. The count of playing music leaves it out meanwhile.
        Assert.Same(record, track.state);
        Assert.True(track.source.isPlaying);
        Assert.Equal(0f, world.Level(0), 3);
        Assert.Equal(0, world.Player.PlayingBGMCount());

        world.Player.FadeinBGM(0.1f);
        world.Frames(12);
        Assert.Equal(SoundStatePlayingState.PLAY, record.state);
        Assert.Equal(0.5f, world.Level(0), 2);
    }

    [Fact]
    public void A_fixed_controller_plays_on_its_slot_and_clears_its_switch_when_the_sound_ends_or_is_stopped()
    {
        using var world = new SoundWorld();
        var fixedTracks = world.Player.GetTrackManager<FixedTrackManager>("fixed");
        var lamp = new SceneObject("lamp");
        var controller = lamp.AddComponent<FixedAudioTrackController>();
        controller.SlotId = 1;
        controller.Clip = SoundWorld.Level("hum", 0.5f, seconds: 0.2f);
        controller.Volume = 0.5f;
        Assert.True(controller.state.is_fixed);

        controller.Playing = true;
        world.Frames(3);
        Assert.Equal("hum", fixedTracks.Tracks[1].ClipName);
        // A clip level of 0.5 at volume 0.5 is heard as 0.25.
        Assert.Equal(0.25f, world.Level(0), 2);
        Assert.True(controller.is_playing);

        // The clip runs out: the record stops and the controller's switch follows it.
        world.Frames(30);
        Assert.False(controller.Playing);
        Assert.False(controller.is_playing);
        Assert.Null(fixedTracks.Tracks[1].state);
        // Giving the record back only stopped it: it never joins the pool, so no request can take it over.
        Assert.NotSame(controller.state, world.Player.FetchState(controller.Clip, null));

        // The switch starts the same controller again after its clip ran out, and turning it off
        // empties the slot just as the clip's end did.
        controller.Playing = true;
        world.Frames(3);
        Assert.Equal("hum", fixedTracks.Tracks[1].ClipName);
        controller.Playing = false;
        world.Frames(3);
        Assert.Equal(SoundStatePlayingState.STOP, controller.state.state);
        Assert.Null(fixedTracks.Tracks[1].state);
        Assert.Equal(0f, world.Level(0), 3);
    }
}
