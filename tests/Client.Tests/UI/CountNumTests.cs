/*
 * Checks the components that roll numbers into a text, and the listener that relays animation
 * events. CountNumInt counts either over a fixed time or at a speed per second, while
 * AnimationUtils rolls a text without a counter component. Each test starts a count, lets frames
 * pass, and compares the text and how often the completion callback ran.
 */
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class CountNumTests : UIScene
{
    private CountNumInt Counter()
    {
        var holder = new SceneObject("Exp", typeof(RectTransform));
        var counter = holder.AddComponent<CountNumInt>();
        counter.TargetText = holder.AddComponent<Text>();
        counter.Prefix = "EXP ";
        return counter;
    }

    [Fact]
    public void ATimedCountRollsToTheEndAndCompletesOnce()
    {
        var counter = Counter();
        var completed = 0;

        counter.StartCountInTime(0.5f, 100, 250, () => completed++);
        Frames(15);
        var halfway = counter.TargetText.text;
        Frames(30);
        // The count of half a second ended within the 45 frames, so End must not complete it a
        // second time.
        counter.End();

        Assert.NotEqual("EXP 250", halfway);
        Assert.Equal("EXP 250", counter.TargetText.text);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void ASlowSpeedCountStillArrives()
    {
        var counter = Counter();
        var completed = 0;

        // At 30 a second a frame adds only half a unit. The fraction must carry over between
        // frames, or the number would stay at 0.
        counter.StartAddCount(30f, 0, 10, () => completed++);
        Frames(60);

        Assert.Equal(1, completed);
        Assert.Equal("EXP 10", counter.TargetText.text);
    }

    [Fact]
    public void ANewSpeedCountStartsWithoutTheFractionTheLastOneLeft()
    {
        var counter = Counter();
        counter.StartAddCount(30f, 0, 100, null);
        // Three frames make 1.5, so half a unit is left over. Had it survived the restart, the
        // next frame would reach 1 and show EXP 1.
        Frames(3);

        counter.StartAddCount(30f, 0, 100, null);
        Frames(1);

        Assert.Equal("EXP 0", counter.TargetText.text);
    }

    [Fact]
    public void ACounterWritesToItsOwnTextAndADestroyedOneNeverCallsBack()
    {
        var holder = new SceneObject("Gold", typeof(RectTransform));
        var text = holder.AddComponent<Text>();
        var counter = holder.AddComponent<CountNumInt>();
        var completed = 0;
        // No target was assigned; the counter found the text on its own object.
        Assert.Same(text, counter.TargetText);

        counter.StartCountInTime(1f, 0, 50, () => completed++);
        EngineObject.DestroyImmediate(holder);
        // The count was still running when its object was destroyed, and even an explicit End must
        // not call back.
        counter.End();

        Assert.Equal(0, completed);
    }

    [Fact]
    public void TimesShowMinutesAndSeconds()
    {
        var counter = Counter();
        counter.IsTime = true;
        counter.Prefix = "";

        // 125 seconds are 2 × 60 + 5, and both parts are padded to two digits.
        counter.WriteText(125);

        Assert.Equal("02 : 05", counter.TargetText.text);
    }

    [Fact]
    public void A_text_roll_reaches_its_end_in_a_third_of_a_second_through_floored_steps()
    {
        var text = new SceneObject("Points", typeof(RectTransform)).AddComponent<Text>();
        AnimationUtils.OnTextAnimation(10f, 40f, text, "pt");
        Frames(10);
        // Cuts off the two letters of the unit. Parsing as an integer also fails if a step ever
        // shows a fraction.
        var midway = int.Parse(text.text[..^2], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(midway, 11, 39);
        Frames(15);
        Assert.Equal("40pt", text.text);
    }

    [Fact]
    public void An_event_listener_relays_each_clip_event_with_its_own_payload()
    {
        var listener = new SceneObject("Relay").AddComponent<AnimationEventListener>();
        // The events are created here because no layout supplies them.
        listener.onStringEvent = new AnimationEventListener.StringEvent();
        listener.onObjectEvent = new AnimationEventListener.ObjectEvent();
        var texts = new List<string>();
        var objects = new List<EngineObject>();
        listener.onStringEvent.AddListener(texts.Add);
        listener.onObjectEvent.AddListener(objects.Add);
        var handed = new SceneObject("Handed");
        var clip = new AnimationClip { name = "Flash" };

        listener.OnStringEvent(new AnimationEvent { stringParameter = "flash" });
        listener.OnObjectEvent(new AnimationEvent { objectReferenceParameter = handed, animationClip = clip });
        // This event carries a clip but no object. It is still relayed, with null as its payload
        // and not the clip.
        listener.OnObjectEvent(new AnimationEvent { animationClip = clip });

        Assert.Equal(["flash"], texts);
        Assert.Equal(2, objects.Count);
        Assert.Same(handed, objects[0]);
        Assert.Null(objects[1]);
    }
}
