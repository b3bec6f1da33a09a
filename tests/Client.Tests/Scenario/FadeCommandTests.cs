/*
 * Runs timed commands with a fixed frame and compares the value seen after each tick with a list
 * worked out beforehand. Run repeats a command with the same arguments until it stops yielding, so
 * the list's length checks the duration and its last entry the end state. The filter tests tick by
 * hand on a fixture with a stage, because the filter image belongs to the main view. Seek tests
 * start from a colour the command would change, to show that it did not.
 */
using Engine;
using Engine.UI;
using Velloq;

namespace Client.Tests.Scenario;

/// <summary>The timed fades of a story, tick by tick at quarter-second frames.</summary>
public class FadeCommandTests
{
    /// <summary>
    /// A quarter is exact in binary, so four frames add up to exactly 1 and no fade gains a tick
    /// through rounding.
    /// </summary>
    const float Frame = 0.25f;

    readonly StoryFixture story = new();

    public FadeCommandTests() => story.State.deltaTime = Frame;

    // Ticks a command until it answers: what the probe reads after each tick.
    List<T> Run<T>(string command, Func<T> probe, params GValue[] arguments)
    {
        // The probe is read before the result is judged, so the tick that ends the command is in
        // the list too. Twenty ticks are five seconds, well past the longest time used here, and
        // reaching them counts as never ending.
        var seen = new List<T>();
        for (var tick = 1; tick <= 20; tick++)
        {
            var result = story.Tick(command, arguments);
            seen.Add(probe());
            if (!GValue.IsYieldValue(result))
                return seen;
        }
        throw new InvalidOperationException(command + " never ended");
    }

    Image Overlay => story.View.GetOverlay();

    /// <summary>
    /// The columns are command, arguments, alpha after each tick, and whether the overlay is still
    /// on. One second at 0.25 gives four entries and half a second two, while a fade-in without a
    /// time ends in its first tick.
    /// </summary>
    public static TheoryData<string, GValue[], float[], bool> Fades =>
        new()
        {
            // The first tick counts its own frame; the last one sets the end state.
            {
                "fadeout",
                [GValue.Float(1f), GValue.String("linear"), GValue.String("#FFFFFFFF")],
                [0.25f, 0.5f, 0.75f, 1f],
                true
            },
            { "fadein", [GValue.Float(1f)], [0.75f, 0.5f, 0.25f, 0f], false },
            { "fadein", [], [0f], false },
            { "fadeout", [GValue.Float(0.5f)], [0.5f, 1f], true },
        };

    [Theory]
    [MemberData(nameof(Fades))]
    public void A_fade_runs_its_curve_from_the_first_tick_and_ends_on_time(
        string command,
        GValue[] arguments,
        float[] alphas,
        bool coveredAfter
    )
    {
        // The fade keeps its own count: the process's message timer is not its to use.
        story.State.elapsed = 3f;

        // Were the 3 seconds in elapsed taken for the fade's progress, a one-second fade would end
        // at its first tick and the list would be too short.
        var seen = Run(command, () => Overlay.color.a, arguments);

        Assert.Equal(alphas, seen.Select(a => MathF.Round(a, 4)));
        Assert.Equal(coveredAfter, Overlay.sceneObject.activeSelf);
        Assert.Equal(3f, story.State.elapsed);
    }

    [Fact]
    public void A_white_fadeout_keeps_its_colour_and_a_following_fadein_is_black()
    {
        Run("fadeout", () => Overlay.color, GValue.Float(1f), GValue.String("linear"), GValue.String("#FFFFFFFF"));
        Assert.Equal(Color.white, Overlay.color);

        // No colour is passed, so the fade-in has to start from black and not from the white that
        // the overlay still holds.
        var first = Run("fadein", () => Overlay.color, GValue.Float(1f))[0];
        Assert.Equal(new Color(0f, 0f, 0f, 0.75f), first);
    }

    // A seek passes a fade by: the overlay stays on with the colour it had, even for a fade-in.
    [Theory]
    [InlineData("fadein")]
    [InlineData("fadeout")]
    public void A_seek_leaves_the_overlay_on_as_it_was(string command)
    {
        story.Env.DebugSeekMode = true;
        Overlay.color = new Color(0.2f, 0.4f, 0.6f, 0.5f);

        var seen = Run(
            command,
            () => Overlay.color,
            GValue.Float(1f),
            GValue.String("linear"),
            GValue.String("#FF0000FF")
        );

        // A single entry means that the seek ended the command in one tick, and the red that was
        // passed was not used.
        Assert.Equal([new Color(0.2f, 0.4f, 0.6f, 0.5f)], seen);
        Assert.True(Overlay.sceneObject.activeSelf);
    }

    /// <summary>
    /// The columns are command, time, curve, red after each tick, and whether the filter is still
    /// on. Both commands blend from the first colour to the second and differ here in the final
    /// state: filter_in leaves the image on and filter_out turns it off.
    /// </summary>
    public static TheoryData<string, float, string, float[], bool> Filters =>
        new()
        {
            // Each tick takes its frame off the count before it tints, so the first tick is a quarter in.
            { "filter_in", 1f, "linear", [0.25f, 0.5f, 0.75f, 1f], true },
            { "filter_out", 1f, "linear", [0.25f, 0.5f, 0.75f, 1f], false },
            { "filter_in", 0f, "linear", [1f], true },
            // A curve name nobody knows holds the first colour until the end.
            { "filter_in", 1f, "wobble", [0f, 0f, 0f, 1f], true },
        };

    [Theory]
    [MemberData(nameof(Filters))]
    public void A_filter_blends_from_its_first_colour_and_ends_on_the_second(
        string command,
        float time,
        string type,
        float[] reds,
        bool onAfter
    )
    {
        // This local fixture hides the field of the same name, so the frame length set in the
        // constructor does not apply and is given again.
        var story = new StoryFixture(stage: true) { State = { deltaTime = Frame } };
        var filter = new SceneObject("Filter");
        filter.AddComponent<RectTransform>();
        story.Env.mainView.Filter = filter.AddComponent<Image>();
        // Starts in the opposite state, so the check at the end proves that the command switched
        // it.
        filter.SetActive(!onAfter);

        var seen = new List<float>();
        for (var tick = 0; tick < 20; tick++)
        {
            // Red runs from 00 to FF between the two colours, so the red channel reads directly as
            // the blend's progress.
            var result = story.Tick(
                command,
                GValue.Float(time),
                GValue.String(type),
                GValue.String("#00000000"),
                GValue.String("#FF000080")
            );
            seen.Add(MathF.Round(story.Env.mainView.Filter.color.r, 4));
            if (!GValue.IsYieldValue(result))
                break;
        }

        Assert.Equal(reds, seen);
        Assert.Equal(onAfter, filter.activeSelf);
        Assert.False(story.State.IsWait);
    }

    [Theory]
    [InlineData("filter_in")]
    [InlineData("filter_out")]
    public void A_seek_leaves_the_filter_as_it_was(string command)
    {
        var story = new StoryFixture(stage: true);
        var filter = new SceneObject("Filter");
        filter.AddComponent<RectTransform>();
        story.Env.mainView.Filter = filter.AddComponent<Image>();
        story.Env.mainView.Filter.color = Color.white;
        filter.SetActive(true);
        story.Env.DebugSeekMode = true;

        // One tick is enough: the seek must answer at once, whatever time is asked for.
        var result = story.Tick(command, GValue.Float(1f), GValue.String("linear"), GValue.String("#FF0000FF"));

        Assert.False(GValue.IsYieldValue(result));
        Assert.Equal(Color.white, story.Env.mainView.Filter.color);
        Assert.True(filter.activeSelf);
    }

    /// <summary>
    /// The time is compared before the current frame is added, unlike the overlay fades. One second
    /// therefore takes 1 / 0.25 + 1 = 5 ticks where a fadeout takes 4, and a time of 0 ends on the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(1f, 5)]
    [InlineData(0.5f, 3)]
    [InlineData(0f, 1)]
    public void A_sound_fade_holds_until_the_frames_before_it_add_up_to_its_time(float time, int ticks) =>
        Assert.Equal(ticks, Run("se_fade", () => 0, GValue.Float(time)).Count);
}
