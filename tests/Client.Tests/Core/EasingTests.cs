/*
 * Checks the easing curves and the scenario commands that choose one by name. The Easing functions
 * take a time and a duration and return a progress value, while the ScenarioCommandBase helpers
 * return that progress or apply it between two floats, vectors or colours. The tests pin exact end
 * values, what happens past the end or over no time, and the fallback for an unknown name.
 */
using Engine;

namespace Client.Tests.Core;

public class EasingTests
{
    /// <summary>
    /// Curves that hit 0 and 1 exactly. OutExpo is left out because it ends at 0.99902344, and the
    /// back and elastic curves because they take extra arguments.
    /// </summary>
    public static TheoryData<string, Func<float, float, float>> Clamped =>
        new()
        {
            { "Linear", Easing.Linear },
            { "InSine", Easing.InSine },
            { "OutSine", Easing.OutSine },
            { "InOutSine", Easing.InOutSine },
            { "InQuad", Easing.InQuad },
            { "OutQuad", Easing.OutQuad },
            { "InOutQuad", Easing.InOutQuad },
            { "InCubic", Easing.InCubic },
            { "OutCubic", Easing.OutCubic },
            { "InOutCubic", Easing.InOutCubic },
            { "InQuart", Easing.InQuart },
            { "OutQuart", Easing.OutQuart },
            { "InOutQuart", Easing.InOutQuart },
            { "InQuint", Easing.InQuint },
            { "OutQuint", Easing.OutQuint },
            { "InOutQuint", Easing.InOutQuint },
            { "InExpo", Easing.InExpo },
            { "InOutExpo", Easing.InOutExpo },
            { "InCirc", Easing.InCirc },
            { "OutCirc", Easing.OutCirc },
            { "InOutCirc", Easing.InOutCirc },
        };

    [Theory]
    [MemberData(nameof(Clamped))]
    public void ClampedCurvesRunFromZeroToOne(string name, Func<float, float, float> curve)
    {
        // Compared without tolerance: a curve that ends slightly off 1 would leave a finished
        // change short of its target.
        Assert.True(curve(0f, 2f) == 0f, name);
        Assert.True(curve(2f, 2f) == 1f, name);
    }

    [Fact]
    public void KnownValues()
    {
        // At the end the curve gives 1 - 2^-10 = 0.9990234375, and it is not rounded up to 1.
        Assert.Equal(0.99902344f, Easing.OutExpo(1f, 1f));
        Assert.Equal(0.125f, Easing.InCubic(0.5f, 1f));
        Assert.Equal(0.25f, Easing.InQuad(0.5f, 1f));
        // The first half is 2 * 0.25² = 0.125 and the second mirrors it: 1 - 2 * 0.25² = 0.875.
        Assert.Equal(0.125f, Easing.InOutQuad(0.25f, 1f));
        Assert.Equal(0.875f, Easing.InOutQuad(0.75f, 1f));
        // Dips below zero first: 0.25 * (2.70158 * 0.5 - 1.70158) = -0.0876975.
        Assert.Equal(-0.0876975f, Easing.InBack(0.5f, 1f, 1.70158f), 0.0000005f);
        // Time is not clamped to the duration. At 1.5 the curve has turned back, 1.5 * (2 - 1.5) =
        // 0.75, and InCirc takes the root of a negative number.
        Assert.Equal(0.75f, Easing.OutQuad(1.5f, 1f));
        Assert.True(float.IsNaN(Easing.InCirc(1.5f, 1f)));
    }

    [Fact]
    public void ElasticAmplitudeBelowOneActsAsOneWithAQuarterPeriodPhase()
    {
        Assert.Equal(Easing.InElastic(0.4f, 1f, 1f, 0.3f), Easing.InElastic(0.4f, 1f, 0.5f, 0.3f));
        Assert.Equal(0f, Easing.InElastic(0f, 1f, 1f, 0.3f));
        // A period of zero is harmless at the end point, where the result is 1 whatever the
        // period.
        Assert.Equal(1f, Easing.OutElastic(1f, 1f, 1f, 0f));
        Assert.Equal(1f, Easing.InOutElastic(1f, 1f, 1f, 0f));
    }

    [Theory]
    [InlineData("linear")]
    [InlineData("out_quad")]
    [InlineData("in_out_expo")]
    [InlineData("in_circ")]
    public void A_scenario_change_over_no_time_is_at_its_end(string type)
    {
        // Time divided by duration would be 0/0 here, so a zero duration counts as finished and
        // gives the end value.
        Assert.Equal(1f, ScenarioCommandBase.EasingFloat(type, 0f, 0f));
        Assert.Equal(6f, ScenarioCommandBase.EasingFloat(type, 2f, 6f, 0f, 0f));
        Assert.Equal(
            new Color(0f, 0f, 1f, 1f),
            ScenarioCommandBase.EasingColor(type, Color.white, new Color(0f, 0f, 1f, 1f), 0f, 0f)
        );
    }

    [Fact]
    public void Only_the_bare_linear_value_runs_past_its_end_and_the_curve_values_stand()
    {
        // The bare form gives 3 / 2 = 1.5. The forms with a start and an end stop at the end
        // value, as the next two checks show.
        Assert.Equal(1.5f, ScenarioCommandBase.EasingFloat("linear", 3f, 2f));
        Assert.Equal(6f, ScenarioCommandBase.EasingFloat("linear", 2f, 6f, 3f, 2f));
        Assert.Equal(
            new Vector3(4f, 4f, 4f),
            ScenarioCommandBase.EasingVector3("linear", Vector3.zero, new Vector3(4f, 4f, 4f), 5f, 2f)
        );
        Assert.Equal(0f, ScenarioCommandBase.EasingFloat("in_expo", 0f, 2f));
        Assert.Equal(1f, ScenarioCommandBase.EasingFloat("in_out_expo", 2f, 2f));
        Assert.Equal(0.99902344f, ScenarioCommandBase.EasingFloat("out_expo", 2f, 2f));
        Assert.Equal(0.125f, ScenarioCommandBase.EasingFloat("in_cubic", 1f, 2f));
    }

    /// <summary>
    /// "In_Quad" differs from a known name only in case, so names are matched case-sensitively.
    /// </summary>
    [Theory]
    [InlineData("bounce")]
    [InlineData("In_Quad")]
    [InlineData(null)]
    public void An_unknown_curve_warns_and_gives_each_operations_fallback(string? type)
    {
        var logged = new List<LogMessage>();
        Log.messageLogged += logged.Add;
        try
        {
            Assert.Equal(0f, ScenarioCommandBase.EasingFloat(type, 1f, 2f));
            // The fallback is 0, not the start value 2. The vector and colour inputs are likewise
            // chosen to differ from their fallbacks.
            Assert.Equal(0f, ScenarioCommandBase.EasingFloat(type, 2f, 6f, 1f, 2f));
            Assert.Equal(Vector3.zero, ScenarioCommandBase.EasingVector3(type, Vector3.one, Vector3.one, 1f, 2f));
            Assert.Equal(Color.white, ScenarioCommandBase.EasingColor(type, Color.black, Color.black, 1f, 2f));
        }
        finally
        {
            // The log event is static, so the handler must come off even when an assert fails. A
            // new delegate for the same list and method equals the one added, so it is found and
            // removed.
            Log.messageLogged -= logged.Add;
        }
        // One warning for each of the four calls. A null type prints as nothing, so that message
        // starts with the space.
        Assert.Equal(4, logged.Count(m => m.text == $"{type} type not find"));
    }
}
