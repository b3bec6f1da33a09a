/*
 * Ticks the commands that switch the scenario camera's post effects and compares each effect's
 * Mix, tick by tick, with the expected ramp. The constructor puts five effects beside a
 * PostEffectProcessor, switches them off and hands the processor to story.Env, which is where the
 * commands get it. Run repeats a waiting command until it stops yielding and returns the Mix after
 * each tick with the number of ticks. Commands that end at once are ticked directly.
 */
using Corvel.PostEffect;
using Engine;
using Velloq;

namespace Client.Tests.Scenario;

/// <summary>The screen commands that drive the scenario camera's post effects, frame by frame.</summary>
public class PostEffectCommandTests
{
    /// <summary>
    /// A quarter of a second is exact in binary, so the ramps can be compared without a tolerance.
    /// </summary>
    const float Frame = 0.25f;

    readonly StoryFixture story = new();
    readonly SepiaPostEffect sepia;
    readonly InversePostEffect inverse;
    readonly RadialBlurPostEffect radial;
    readonly DiffusionPostEffect diffusion;
    readonly ScreenGradationPostEffect gradation;

    public PostEffectCommandTests()
    {
        // The camera stays inactive: the chain is only read, as the commands read it.
        var camera = new SceneObject("ScenarioCamera");
        camera.SetActive(false);
        camera.AddComponent<Camera>();
        var processor = camera.AddComponent<PostEffectProcessor>();
        sepia = camera.AddComponent<SepiaPostEffect>();
        inverse = camera.AddComponent<InversePostEffect>();
        radial = camera.AddComponent<RadialBlurPostEffect>();
        diffusion = camera.AddComponent<DiffusionPostEffect>();
        gradation = camera.AddComponent<ScreenGradationPostEffect>();
        // With the effects off at the start, an enabled one shows that its command switched it on.
        processor.DisableAll();
        story.Env.postEffect = processor;
        story.State.deltaTime = Frame;
    }

    // Ticks a waiting command until it answers; the Mix seen after each tick, and the number of ticks.
    (List<float> mixes, int ticks) Run(string command, Func<float> mix, params GValue[] arguments)
    {
        // Mix is read after the tick, so the first entry is what the first tick left behind and
        // the last belongs to the tick that ended the command.
        var mixes = new List<float>();
        for (var tick = 1; tick <= 20; tick++)
        {
            var result = story.Tick(command, arguments);
            mixes.Add(mix());
            if (!GValue.IsYieldValue(result))
                return (mixes, tick);
        }
        throw new InvalidOperationException(command + " never ended");
    }

    [Fact]
    public void Inversion_fades_in_on_the_ticks_after_it_switches_on_and_out_to_off()
    {
        var (mixes, ticks) = Run("inverse_in", () => inverse.Mix, GValue.Float(1f), GValue.String("linear"));

        Assert.True(inverse.enabled);
        // One tick switches the effect on at 0, four ticks of 0.25 s cover the second, and a last
        // one at full Mix ends the wait.
        Assert.Equal(6, ticks);
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f, 1f], mixes);
        Assert.False(story.State.IsWait);

        (mixes, _) = Run("inverse_out", () => inverse.Mix, GValue.Float(1f), GValue.String("linear"));
        Assert.Equal(0f, mixes[^1]);
        Assert.False(inverse.enabled);
    }

    [Fact]
    public void Sepia_with_no_time_takes_two_ticks_and_its_way_out_leaves_it_off()
    {
        var (mixes, ticks) = Run("sepia_in", () => sepia.Mix, GValue.Float(0f));
        // Even with no time to fill, switching on and finishing take a tick each.
        Assert.Equal(2, ticks);
        Assert.Equal(1f, mixes[^1]);
        Assert.True(sepia.enabled);

        (mixes, ticks) = Run("sepia_out", () => sepia.Mix, GValue.Float(0.5f), GValue.String("linear"));
        Assert.Equal(3, ticks);
        // The way out has no leading tick: the first one already takes off 0.25 s of 0.5 s. Mix is
        // 0 on the second, and the third ends the command.
        Assert.Equal([0.5f, 0f, 0f], mixes);
        Assert.False(sepia.enabled);
    }

    [Fact]
    public void Radial_blur_has_its_defaults_and_ramps_from_the_first_tick()
    {
        // No arguments at all, so the radius, centre, sample count and one-second length checked
        // below are the command's defaults.
        var (mixes, ticks) = Run("radial_blur_in", () => radial.Mix);

        Assert.Equal(new Vector4(0.01f, 0.01f, 0f, 0f), radial.BlurRadius4);
        Assert.Equal(new Vector4(0.5f, 0.5f, 0f, 0f), radial.CenterPostion);
        Assert.Equal(16, radial.Sample);
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], mixes);
        // One tick fewer than the inversion, because the tick that reaches 1 also ends the
        // command.
        Assert.Equal(5, ticks);

        (mixes, _) = Run("radial_blur_out", () => radial.Mix, GValue.Float(0.5f));
        // The first tick still shows the full strength, unlike the sepia's way out, so half a
        // second takes three ticks.
        Assert.Equal([1f, 0.5f, 0f], mixes);
        Assert.False(radial.enabled);
    }

    [Fact]
    public void Diffusion_ramps_to_its_strength_and_back_out_from_where_it_stands()
    {
        var (mixes, _) = Run(
            "diffusion_in",
            () => diffusion.Mix,
            GValue.Float(0.5f),
            GValue.Float(0.7f),
            GValue.Float(3f),
            GValue.Float(1f)
        );
        // The arguments are strength, threshold, deviation and time. A quarter of the second adds
        // a quarter of 0.5, which is 0.125 a tick.
        Assert.Equal([0f, 0.125f, 0.25f, 0.375f, 0.5f], mixes);
        Assert.Equal(0.7f, diffusion.Threshold);
        Assert.Equal(3f, diffusion.deviation);

        (mixes, _) = Run("diffusion_out", () => diffusion.Mix, GValue.Float(0.5f));
        // The fall starts from the 0.5 the effect had reached, not from 1, and takes half of that
        // in each 0.25 s.
        Assert.Equal([0.5f, 0.25f, 0f], mixes);
        Assert.False(diffusion.enabled);
    }

    [Fact]
    public void A_screen_gradation_switches_on_with_its_colours_and_off_keeping_them()
    {
        story.Tick(
            "screen_gradation_in",
            GValue.Float(0.8f),
            GValue.Float(0.2f),
            GValue.String("#FFB547FF"),
            GValue.String("not a colour")
        );
        Assert.True(gradation.enabled);
        Assert.Equal((0.8f, 0.2f), (gradation.Top, gradation.Bottom));
        // B5 is 181 and 47 is 71 in the hex colour. Text that cannot be read as a colour gives a
        // transparent black and no exception.
        Assert.Equal(new Color(1f, 181f / 255f, 71f / 255f, 1f), gradation.TopColor);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), gradation.BottomColor);

        story.Tick("screen_gradation_out");
        Assert.False(gradation.enabled);
        // Switching off clears only the enabled flag; the values set before stay on the component.
        Assert.Equal(0.8f, gradation.Top);
    }

    [Fact]
    public void A_seek_leaves_the_inversion_off_and_the_radial_blur_on_without_strength()
    {
        story.Env.DebugSeekMode = true;

        // In a seek both commands must end on their first tick, though they would otherwise wait
        // for a second.
        Assert.False(GValue.IsYieldValue(story.Tick("inverse_in", GValue.Float(1f), GValue.String("linear"))));
        Assert.False(GValue.IsYieldValue(story.Tick("radial_blur_in")));

        Assert.False(inverse.enabled);
        Assert.True(radial.enabled);
        Assert.Equal(0f, radial.Mix);
    }

    [Fact]
    public void Without_the_effects_the_blur_does_nothing_and_the_inversion_is_an_error()
    {
        story.Env.postEffect = null;

        Assert.False(GValue.IsYieldValue(story.Tick("radial_blur_in")));
        // The two commands differ when there is no processor: the blur ends quietly, the inversion
        // throws. The test accepts any exception type.
        Assert.ThrowsAny<Exception>(() => story.Tick("inverse_in", GValue.Float(1f)));
    }
}
