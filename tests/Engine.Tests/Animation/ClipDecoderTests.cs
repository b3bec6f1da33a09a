/*
 * Decodes animation clips from JSON text and checks both what a good clip does and how a bad one
 * is refused. The first test samples the decoded clip on a small object tree and reads back the
 * moved position, the faded alpha and the stored event. The second feeds in one malformed clip per
 * case and looks for a telling fragment in the FormatException.
 */
using System.Text;
using Engine;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Animation;

public sealed class ClipDecoderTests : EngineFixture
{
    private static AnimationClip Decode(string json) =>
        AnimationClipDecoder.Decode("clip", Encoding.UTF8.GetBytes(json));

    [Fact]
    public void A_stored_clip_moves_a_child_fades_it_and_fires_its_event()
    {
        UIComponents.Register();
        var clip = Decode(
            """
            { "length": 1.4, "loop": true,
              "curves": [
                { "path": "model", "property": "localPosition.x", "keys": [[0, -160], [0.4, 0]] },
                { "path": "model", "property": "alpha", "component": "CanvasGroup", "linear": true,
                  "keys": [[0, 0], [0.4, 1], [0.8, 0.5]] } ],
              "events": [ { "time": 0.6, "function": "Send", "text": "pause", "int": 3 } ] }
            """
        );
        var root = new SceneObject("Root");
        var model = new SceneObject("model");
        model.transform.SetParent(root.transform);
        var group = model.AddComponent<CanvasGroup>();

        // 0.2 lies halfway between the keys at 0 and 0.4, so x goes from -160 to -80 and alpha
        // reaches 0.5.
        clip.SampleAnimation(root, 0.2f);

        Assert.True(clip.loop);
        Assert.Equal(1.4f, clip.length);
        // Flat keys ease: halfway in time is halfway in value for this symmetric pair.
        Assert.Equal(-80f, model.transform.localPosition.x, 3);
        // A linear curve runs straight from key to key, on both sides of a key.
        Assert.Equal(0.5f, group.alpha, 3);
        // 0.6 lies halfway between the keys at 0.4 and 0.8, so alpha is midway from 1 to 0.5,
        // which is 0.75.
        clip.SampleAnimation(root, 0.6f);
        Assert.Equal(0.75f, group.alpha, 3);
        var pause = Assert.Single(clip.events);
        Assert.Equal(
            ("Send", "pause", 3, 0.6f),
            (pause.functionName, pause.stringParameter, pause.intParameter, pause.time)
        );
    }

    /// <summary>
    /// Each row pairs a clip with words its message must hold. Key times must strictly increase, so
    /// two keys at 0.5 are refused. The negative length row carries a valid event, so that it
    /// cannot be refused for having neither curves nor events instead.
    /// </summary>
    [Theory]
    [InlineData("[]", "not a record")]
    [InlineData("{ \"length\": 1 }", "neither curves nor events")]
    [InlineData("{ \"speed\": 1 }", "no field speed")]
    [InlineData("{ \"curves\": [ { \"keys\": [[0, 1]] } ] }", "names no property")]
    [InlineData(
        "{ \"curves\": [ { \"property\": \"alpha\", \"component\": \"Nowhere\", \"keys\": [[0, 1]] } ] }",
        "Nowhere"
    )]
    [InlineData("{ \"curves\": [ { \"property\": \"alpha\", \"keys\": [] } ] }", "has no keys")]
    [InlineData("{ \"curves\": [ { \"property\": \"alpha\", \"keys\": [[0, 1, 2]] } ] }", "not [time, value]")]
    [InlineData("{ \"curves\": [ { \"property\": \"alpha\", \"keys\": [[0.5, 1], [0.5, 2]] } ] }", "forward in time")]
    [InlineData("{ \"events\": [ { \"function\": \"Send\" } ] }", "has no time")]
    [InlineData("{ \"length\": -1, \"events\": [ { \"time\": 0, \"function\": \"Send\" } ] }", "negative length")]
    [InlineData("{ not json", "not readable")]
    public void A_malformed_clip_is_refused_with_what_is_wrong(string json, string expected)
    {
        // Assert.Throws accepts only the exact type, so even text that is not JSON must surface as
        // a FormatException and not as the parser's own exception.
        var error = Assert.Throws<FormatException>(() => Decode(json));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }
}
