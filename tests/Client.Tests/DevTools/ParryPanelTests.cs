using Client.Tests.Core;
using Engine;
using Engine.UI;

namespace Client.Tests.DevTools;

/// <summary>The parry panel and the parry hit stop that reads what it writes.</summary>
[Collection("Kernel")]
public sealed class ParryPanelTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly KernelScene scene = new();

    public void Dispose() => scene.Dispose();

    // Frames of real time that the first slow of a parry hit stop holds game time still (its rate is 0).
    private int FirstSlowFrames()
    {
        var clock = Kernel.I.Time;
        scene.Host.RunFrame(Step);
        new SceneObject("Hit").AddComponent<DamageSource>().ParryHitStop();
        // Counted up to the first frame that moves game time: a second slow queued behind it runs at a rate above 0.
        var frames = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            scene.Host.RunFrame(Step);
            clock.UpdateHitSlow();
            clock.UpdateDeltaTime(Step);
            if (clock.GameDeltaTime > 0f)
                break;
            frames++;
        }
        clock.EndHitSlow();
        return frames;
    }

    // Unmoved, the panel shows the length that the hit stop takes by default; a moved slider's value is cut to whole
    // frames by the hit stop while the label keeps it as given.
    [Fact]
    public void TheFirstSlowLastsWhatThePanelShowsAndAMovedValueIsCutToWholeFrames()
    {
        var page = new SceneObject("ParryDebugger", typeof(RectTransform));
        var row = new SceneObject("SlowFrameFirst", typeof(RectTransform));
        row.transform.SetParent(page.transform, false);
        var label = new SceneObject("Label", typeof(RectTransform)).AddComponent<Text>();
        label.transform.SetParent(row.transform, false);
        var panel = page.AddComponent<ParryDebugger>();
        scene.Frames(1);

        Assert.Equal("SlowFrameFirst: 20", label.text);
        Assert.Null(Kernel.I.Container.Get("debug.parry.hitslow.frame.first", null));
        var unmoved = FirstSlowFrames();
        Assert.InRange(unmoved, 19, 20);
        panel.UpdateHitSlowFrameFirst(20f);
        Assert.Equal(unmoved, FirstSlowFrames());

        panel.UpdateHitSlowFrameFirst(12f);
        var whole = FirstSlowFrames();
        panel.UpdateHitSlowFrameFirst(14f);
        var longer = FirstSlowFrames();
        panel.UpdateHitSlowFrameFirst(12.7f);
        Assert.Equal("SlowFrameFirst: 12.7", label.text);
        Assert.Equal(12.7f, Kernel.I.Container.Get("debug.parry.hitslow.frame.first", null));
        Assert.Equal(whole, FirstSlowFrames());
        Assert.True(whole < longer);
    }
}
