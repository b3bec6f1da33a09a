/*
 * Measures what is heard after requests to the sound player, using clips of a constant level so
 * that the expected mix is plain arithmetic. Each test makes its own SoundWorld, sends requests,
 * changes the returned records and then runs frames, since requests are handled and levels change
 * only as frames pass.
 */
using Engine.Audio;
using Xunit;

namespace Client.Tests.Sound;

public sealed class SoundPlayerMixTests
{
    [Fact]
    public void Cross_fade_moves_the_mix_from_the_old_music_to_the_new()
    {
        using var world = new SoundWorld();
        // Panning the old music fully left and the new one fully right gives each its own channel,
        // so both fades can be read apart.
        var first = world.Player.PlayBGM(SoundWorld.Level("first", 0.5f), null);
        first.pan = -1f;
        first.loop = true;
        world.Frames(3);
        Assert.Equal(0.5f, world.Level(0), 2);
        Assert.Equal(0f, world.Level(1), 3);

        var second = world.Player.CrossPlayBGM(SoundWorld.Level("second", 0.5f), 1d, 1d, null);
        second.pan = 1f;
        second.loop = true;
        // Half of the one-second fade: each side should be near 0.25, and the wide range leaves
        // room for the fade's shape.
        world.Frames(30);
        Assert.InRange(world.Level(0), 0.15f, 0.35f);
        Assert.InRange(world.Level(1), 0.15f, 0.35f);
        Assert.Equal(2, world.Player.PlayingBGMCount());

        // 70 frames in all, past the end of the fade; the old music must also have left its track.
        world.Frames(40);
        Assert.Equal(0f, world.Level(0), 3);
        Assert.Equal(0.5f, world.Level(1), 2);
        Assert.Equal("second", world.Player.CurrentBGMName());
        Assert.Equal(1, world.Player.PlayingBGMCount());
    }

    [Fact]
    public void A_full_se_manager_gives_the_last_weakest_track_to_an_equal_or_more_important_request()
    {
        using var world = new SoundWorld();
        var se = world.Player.GetTrackManager<SETrackManager>("se");
        // The priority is set on the returned record after Play, which works because the request
        // is only placed in the next frame.
        for (var i = 0; i < 4; i++)
            world.Player.Play(SoundWorld.Level($"busy{i}", 0.1f), null).priority = 1000;
        world.Frames(1);
        Assert.Equal(3, se.Current);

        // A larger number is less important, so 1001 can't displace any of the four at 1000.
        world.Player.Play(SoundWorld.Level("weaker", 0.1f), null).priority = 1001;
        world.Frames(1);
        Assert.DoesNotContain(se.Tracks, track => track.ClipName == "weaker");

        world.Player.Play(SoundWorld.Level("stronger", 0.3f), null).priority = 999;
        world.Frames(2);
        Assert.Equal("stronger", se.Tracks[3].ClipName);
        // Among equals the last track is given up. The level then expected is 3 × 0.1 + 0.3 = 0.6.
        Assert.Equal(["busy0", "busy1", "busy2"], se.Tracks[..3].Select(track => track.ClipName));
        // Three quiet sounds and the loud one are mixed, with the replaced one gone.
        Assert.Equal(0.6f, world.Level(0), 2);
    }

    [Fact]
    public void Volume_and_mute_options_scale_what_is_heard()
    {
        using var world = new SoundWorld();
        world.Player.PlayBGM(SoundWorld.Level("music", 0.5f), null).loop = true;
        world.Frames(2);
        Assert.Equal(0.5f, world.Level(0), 2);

        // Volume 0.5 on a clip of 0.5 gives 0.25, and it reaches music that is already playing.
        GameConfig.ApplySoundConfig(0.5f, true, true, true, true);
        world.Frames(1);
        Assert.Equal(0.25f, world.Level(0), 2);

        GameConfig.ApplySoundConfig(0.5f, false, true, true, true);
        world.Frames(1);
        Assert.Equal(0f, world.Level(0), 3);

        GameConfig.ApplySoundConfig(1f, true, true, true, true);
        world.Frames(1);
        Assert.Equal(0.5f, world.Level(0), 2);
    }

    [Fact]
    public void Playing_a_key_allocates_nothing_once_the_pool_is_warm()
    {
        using var world = new SoundWorld();
        var bank = Engine.Asset.Create<SoundBank>();
        bank.Register(
            new SoundBankEntry { Key = "tap", Clips = [new SoundClip { Clip = SoundWorld.Level("tap", 0.2f, 0.01f) }] }
        );
        // These rounds get first-use allocations done and let records return to the pool before
        // measuring.
        for (var i = 0; i < 3; i++)
        {
            bank.Play("tap", 0f, 0f, false);
            world.Frames(5);
        }
        // Counts this thread only and covers the Play call alone, not the frame that would start
        // the sound.
        var before = GC.GetAllocatedBytesForCurrentThread();
        bank.Play("tap", 0f, 0f, false);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(world.Player.populated_state_count <= 2);
    }
}
