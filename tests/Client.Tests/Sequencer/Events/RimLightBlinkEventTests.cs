/*
 * Checks that a blinking rim light drives the glow of an enemy's material and gives the old values
 * back. The constructor builds one rim renderer with known glow values and places it in the
 * enemy's private renderer list, where the event looks for it. The test then samples the material
 * at the first step, during the blink and after the run.
 */
using System.Reflection;
using Engine;
using static Client.Tests.Sequencer.Events.EventWorld;

namespace Client.Tests.Sequencer.Events;

[Collection("Kernel")]
public sealed class RimLightBlinkEventTests : IDisposable
{
    /// <summary>
    /// The character must be an enemy here, since the constructor fills a field of `Enemy` on it.
    /// </summary>
    private readonly EventWorld world = new(player: false);
    private readonly Material rim;

    public RimLightBlinkEventTests()
    {
        var obj = new SceneObject("Rim");
        obj.transform.SetParent(world.Owner.transform);
        var drawable = obj.AddComponent<MeshDrawable>();
        drawable.firstMaterial = new Material(Shader.Find("Custom/SilhouettedRim"));
        // Taken after the shader's material is set, and kept because the event's writes are read
        // back from this same material.
        rim = drawable.OwnMaterial();
        // Both differ from the event's 0.2 and 0.8, so a glow that was not restored would show at
        // the end.
        rim.SetFloat("_GlowMin", 0.3f);
        rim.SetFloat("_GlowMax", 0.7f);
        // The enemy's set-up takes every renderer under it; the fixture's enemy skips that step.
        typeof(Enemy)
            .GetField("mRimLightRenderers", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(world.Character, new List<Drawable> { drawable });
    }

    public void Dispose() => world.Dispose();

    [Theory]
    // Two pulses over 60 frames start at the least strength; none asked for holds it there.
    [InlineData(2f)]
    [InlineData(0f)]
    public void The_glow_starts_at_its_least_strength_and_comes_back_after(float frequency)
    {
        var blink = Event<RimLightBlinkEvent, RimLightBlinkEventParameter>(
            new()
            {
                duration = 60,
                frequency = frequency,
                minStrength = 0.2f,
                maxStrength = 0.8f,
            }
        );
        var seq = world.Sequence(blink, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 120 }));
        Step(seq);
        var first = rim.GetFloat("_GlowMin");
        // With no pulses asked for, a division by the frequency could yield NaN; checking it first
        // makes such a failure plain.
        Assert.False(float.IsNaN(first));
        Assert.Equal(0.2f, first, 0.02f);
        // Step 21 of 60. Two pulses take 30 frames each, so this is still inside the first one and
        // the glow has to be above its minimum. With a frequency of 0 it must not have moved at
        // all.
        for (var i = 0; i < 20; i++)
            Step(seq);
        var later = rim.GetFloat("_GlowMax");
        if (frequency == 0f)
            Assert.Equal(0.2f, later, 0.0001f);
        else
            Assert.True(later > 0.3f, $"the glow pulses up, read {later}");
        // The run goes on to frame 120, well past the blink's 60, and the material must hold its
        // first values again by then.
        RunOut(seq);
        Assert.Equal(0.3f, rim.GetFloat("_GlowMin"));
        Assert.Equal(0.7f, rim.GetFloat("_GlowMax"));
    }
}
