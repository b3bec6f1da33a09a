using Engine;
using Engine.UI;
using Velloq;

namespace Client.Tests.Scenario;

/// <summary>The timed fades of a story, tick by tick at quarter-second frames.</summary>
public class FadeCommandTests
{
    const float Frame = 0.25f;

    readonly StoryFixture story = new();

    public FadeCommandTests() => story.State.deltaTime = Frame;

    // Ticks a command until it answers: what the probe reads after each tick.
    List<T> Run<T>(string command, Func<T> probe, params GValue[] arguments)
    {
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
        var seen = Run(command, () => Overlay.color.a, arguments);

        Assert.Equal(alphas, seen.Select(a => MathF.Round(a, 4)));
        Assert.Equal(coveredAfter, Overlay.sceneObject.activeSelf);
    }

    [Fact]
    public void A_white_fadeout_keeps_its_colour_and_a_following_fadein_is_black()
    {
        Run("fadeout", () => Overlay.color, GValue.Float(1f), GValue.String("linear"), GValue.String("#FFFFFFFF"));
        Assert.Equal(Color.white, Overlay.color);

        var first = Run("fadein", () => Overlay.color, GValue.Float(1f))[0];
        Assert.Equal(new Color(0f, 0f, 0f, 0.75f), first);
    }

    // A scene sought through its fades ends where the fades would: a fade-in leaves the stage uncovered.
    [Theory]
    [InlineData("fadein", false)]
    [InlineData("fadeout", true)]
    public void A_seek_leaves_the_overlay_as_the_fade_ends(string command, bool covered)
    {
        story.Env.DebugSeekMode = true;

        var seen = Run(command, () => Overlay.color.a, GValue.Float(1f));

        Assert.Equal([covered ? 1f : 0f], seen);
        Assert.Equal(covered, Overlay.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(1f, 5)]
    [InlineData(0.5f, 3)]
    [InlineData(0f, 1)]
    public void A_sound_fade_holds_until_the_frames_before_it_add_up_to_its_time(float time, int ticks) =>
        Assert.Equal(ticks, Run("se_fade", () => 0, GValue.Float(time)).Count);
}
