/*
 * Drives the camera shakes, screen flashes and ambient fades of EffectManager frame by frame on an
 * EffectWorld. The constructor gives the manager a screen backed by a real quad and a camera that
 * records its shake positions. Tests then request an effect, advance a counted number of frames
 * and check the task list, the quad or the colours. xUnit builds a new instance for each test, so
 * world, manager and recorder start fresh.
 */
using Corvel.Effect;
using Engine;

namespace Client.Tests.Fx;

public sealed class EffectManagerTests : IDisposable
{
    private readonly EffectWorld world = new();
    private readonly EffectManager manager;
    private readonly FakeScreen screen;
    private readonly Drawable quad;
    /// <summary>
    /// Stands in for the shake camera: each position the manager sends is kept, so the list's
    /// length tells how many times the shake moved it.
    /// </summary>
    private readonly ShakeRecorder camera = new();

    public EffectManagerTests()
    {
        var quadObject = new SceneObject("FakeScreen");
        quad = quadObject.AddComponent<MeshDrawable>();
        quad.materialSlots = [new Material(Shader.Find("unlit"))];
        screen = quadObject.AddComponent<FakeScreen>();
        manager = new SceneObject("EffectManager").AddComponent<EffectManager>();
        manager.fakeScreen = screen;
        manager.shakeCamera = camera;
    }

    public void Dispose() => world.Dispose();

    private sealed class ShakeRecorder : IShakeParameterSettable
    {
        public readonly List<Vector3> positions = [];

        public void SetShakePosition(Vector3 pos) => positions.Add(pos);

        public void SetShakeDistance(float distance) { }
    }

    private static FlashParam Flash(int frames) =>
        new()
        {
            Duration = frames,
            Value = Curve.Linear(0f, 0f, 1f, 1f),
            Color = Color.white,
        };

    [Fact]
    public void A_delayed_shake_clears_its_delay_once_and_then_runs_for_its_duration()
    {
        manager.RequestCameraShake(
            [
                new ShakeParam
                {
                    Type = ShakeParam.ShakeType.Vertical,
                    Delay = 30,
                    Duration = 12,
                },
            ],
            0f
        );

        // The delay is 30 frames: after 29 nothing has moved, and the 30th logs the cleared delay.
        world.Frames(29);
        Assert.Empty(camera.positions);
        world.Frames(1);
        Assert.Single(world.Logged, m => m.text == "clear delay");
        // Eleven of the 12 shake frames leave the task alive; two more carry it past its end.
        world.Frames(11);
        Assert.Single(manager.tasks);
        world.Frames(2);

        Assert.Empty(manager.tasks);
        // Checked again at the end, because a delay cleared twice would log a second line.
        Assert.Single(world.Logged, m => m.text == "clear delay");
        // One frame of slack on either side of the 12-frame duration.
        Assert.InRange(camera.positions.Count, 11, 13);
    }

    [Fact]
    public void A_finished_flash_leaves_the_screen_clear_and_its_quad_off()
    {
        // The null and the muted entry are dropped, so three parameters make a single task.
        manager.RequestFlash([Flash(10), null, new FlashParam { Mute = true, Duration = 10 }], 0f);
        Assert.Single(manager.tasks);

        world.Frames(5);
        Assert.True(quad.enabled);
        // Fifteen frames in all, past the flash's 10, so the task is gone and the quad must be
        // off.
        world.Frames(10);

        Assert.Empty(manager.tasks);
        Assert.False(quad.enabled);
    }

    [Fact]
    public void A_clear_colour_switches_the_quad_off_whatever_its_rgb()
    {
        // Alpha decides, not the colour: 1 of 255 is enough to keep the quad on, and 0 turns it
        // off even with full red.
        screen.SetColor(new Color32(255, 255, 255, 1));
        Assert.True(quad.enabled);
        screen.SetColor(new Color32(255, 0, 0, 0));
        Assert.False(quad.enabled);
    }

    [Fact]
    public void Default_fades_darken_to_black_over_40_frames_and_return_to_white_over_40_minus_frames()
    {
        var fade = new BGFadeParam { BGFade = Curve.Linear(0f, 0f, 1f, 1f) };
        var ambient = world.Context.AmbientColorManager;

        manager.SetAmbientColorFadeout(fade);
        world.Frames(20);
        // Halfway through 40 frames the red channel is near 255 / 2, about 127; the band allows
        // for a frame's difference.
        Assert.InRange(((Color32)ambient.GetColor()).r, 120, 135);
        world.Frames(21);
        Assert.False(manager.running);
        Assert.Equal(new Color32(0, 0, 0, 255), (Color32)ambient.GetColor());

        // The second argument shortens the default: 40 - 10 = 30 frames, so the fade still runs
        // after 29 and has ended by 32.
        manager.SetAmbientColorFadein(fade, 10);
        world.Frames(29);
        Assert.True(manager.running);
        world.Frames(3);
        Assert.False(manager.running);
        Assert.Equal(new Color32(255, 255, 255, 255), (Color32)ambient.GetColor());
    }

    [Fact]
    public void After_forcing_the_flashes_to_end_no_fade_in_starts_again()
    {
        manager.RequestFlash([Flash(60)], 0f);
        world.Frames(3);
        manager.ForceEndFlash();
        world.Frames(1);
        Assert.Empty(manager.tasks);
        Assert.False(quad.enabled);

        // Clearing the tasks does not lift ForceGuard, unlike the Guard of a single fade, so the
        // fade-in requested next must not start.
        manager.ClearTasks();
        manager.SetAmbientColorFadein(new BGFadeParam(), 0);

        Assert.False(manager.running);
        Assert.True(manager.ForceGuard);
    }

    [Fact]
    public void A_guarded_fade_in_blocks_others_until_cleared()
    {
        manager.SetAmbientColorFadein(new BGFadeParam { Guard = true, BGFadeColor = Color.gray }, 0);
        manager.SetAmbientColorFadein(new BGFadeParam { BGFadeColor = Color.red }, 0);
        // Gray's 0.5 * 255 = 127.5 is stored as 127; the red request would have made this 255. No
        // frame runs in between, so the call itself sets the colour.
        Assert.Equal(127, manager.current_color.r);

        manager.ClearTasks();
        manager.SetAmbientColorFadein(new BGFadeParam { BGFadeColor = Color.red }, 0);
        Assert.Equal(new Color32(255, 0, 0, 255), manager.current_color);
    }

    [Fact]
    public void A_reset_wins_over_a_colour_set_before_the_next_apply_and_a_zero_fade_makes_the_light_black()
    {
        var ambient = new AmbientColorManager();
        ambient.Reset();
        // Set after the reset but before Apply, and still lost: the pending reset takes precedence
        // and the colour stays white.
        ambient.SetColor(Color.red);
        ambient.Apply();
        Assert.Equal(Color.white, ambient.GetColor());

        ambient.SetColor(Color.red);
        ambient.SetFadeColor(new Color(0f, 0f, 0f, 0f));
        ambient.Apply();
        Assert.Equal(new Color(0f, 0f, 0f, 0f), WorldLighting.ambientSkyColor);
        // The ambient light is static and outlives this test, so it is put back to white.
        WorldLighting.ambientSkyColor = Color.white;
    }
}
