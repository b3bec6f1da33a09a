/*
 * Checks how AnimationBar turns a running value into a fill between 0 and 1, and how
 * CanvasGroupColor tints a graphic. The constructor wires one bar with a linear curve while its
 * object is inactive; each bar test then starts an animation and reads GetCurrentPer, the loop
 * callback and the completion callback.
 */
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class AnimationBarTests : UIScene
{
    private readonly AnimationBar bar;

    public AnimationBarTests()
    {
        var holder = new SceneObject("Exp", typeof(RectTransform));
        holder.SetActive(false);
        bar = holder.AddComponent<AnimationBar>();
        bar.rect = (RectTransform)holder.transform;
        bar.rect.sizeDelta = new Vector2(400f, 20f);
        bar.Curve = Curve.Linear(0f, 0f, 1f, 1f);
        holder.SetActive(true);
    }

    [Theory]
    [InlineData(1f, false, 0f)]
    [InlineData(1f, true, 1f)]
    [InlineData(2f, true, 0f)]
    [InlineData(1.5f, false, 0.5f)]
    [InlineData(-0.25f, false, 0.75f)]
    [InlineData(-1f, false, 0f)]
    [InlineData(0.3f, false, 0.3f)]
    public void FractionsWrapIntoTheBar(float per, bool useMax, float shown)
    {
        // Start and end are equal and no frame runs, so the wrapping alone is seen: 1.5 shows 0.5
        // and -0.25 shows 0.75. useMax keeps exactly 1 full, but 2 still wraps to 0.
        bar.StartAnimation(1f, per, per, null, null, useMax: useMax);

        Assert.Equal(shown, bar.GetCurrentPer(), 4);
    }

    [Fact]
    public void AnUpwardRunRaisesEachTurnOnceAndEndsOnTheRemainder()
    {
        var loops = new List<int>();
        var completed = 0;
        bar.StartAnimation(1f, 0.9f, 3.1f, () => completed++, loops.Add);

        Frames(90);
        // Ninety frames already outlast the one second run, so this End must not raise the
        // completion again.
        bar.End();

        // From 0.9 to 3.1 the value passes 1, 2 and 3, and 0.1 is left over.
        Assert.Equal([1, 2, 3], loops);
        Assert.Equal(1, completed);
        Assert.Equal(0.1f, bar.GetCurrentPer(), 3);
    }

    [Fact]
    public void ADownwardRunLoopsWhenItPassesZero()
    {
        var loops = new List<int>();
        bar.StartAnimation(0.5f, 0.5f, -0.2f, null, loops.Add);

        Frames(60);

        Assert.Equal([1], loops);
        // Going from 0.5 to -0.2 passes zero once, and -0.2 wraps to 0.8.
        Assert.Equal(0.8f, bar.GetCurrentPer(), 3);
    }

    [Fact]
    public void FillModeKeepsHalfGreyAndLiftsFullChannels()
    {
        var holder = new SceneObject("Group");
        holder.SetActive(false);
        var group = holder.AddComponent<CanvasGroupColor>();
        var image = new SceneObject("Icon", typeof(RectTransform)).AddComponent<Image>();
        image.color = new Color(0.8f, 0.8f, 0.8f, 1f);
        group.GraphicList.Add(image);
        holder.SetActive(true);

        group.Color = new Color(0.25f, 0.5f, 1f, 0.5f);
        Frames(1);

        // The numbers fit a rule around one half: 0.25 doubles to a factor of 0.5 and gives 0.4,
        // 0.5 changes nothing, and 1 adds a full 1 to give 1.8. Alpha is simply multiplied.
        Assert.Equal(0.4f, image.color.r, 4);
        Assert.Equal(0.8f, image.color.g, 4);
        Assert.Equal(1.8f, image.color.b, 4);
        Assert.Equal(0.5f, image.color.a, 4);
    }
}
