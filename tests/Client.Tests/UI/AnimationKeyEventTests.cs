/*
 * Checks how AnimationKeyEvent passes animation events on. The tests hand events made by Key
 * straight to Send, Wait or SetTrigger, with no clip playing. Listeners receive each event sent
 * while they are registered, one-shot handlers wait for a named event, and the integer parameter
 * serves as a frame count for Wait and as an animator index for SetTrigger.
 */
using Corvel.Tessaly.Animation;
using Engine;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class AnimationKeyEventTests : UIScene
{
    private readonly AnimationKeyEvent keys;

    public AnimationKeyEventTests() => keys = new SceneObject("RankUp").AddComponent<AnimationKeyEvent>();

    private static AnimationEvent Key(string name, int number = 0) =>
        new() { stringParameter = name, intParameter = number };

    [Fact]
    public void AOneShotHandlerAnswersOnlyItsEventAndOnlyOnce()
    {
        var finished = 0;
        var seen = new List<string>();
        keys.AddEventListener(key => seen.Add(key.stringParameter));
        keys.AddOneShotEventHandler("finished", () => finished++);

        keys.Send(Key("count"));
        keys.Send(Key("finished"));
        keys.Send(Key("finished"));
        keys.ClearEventListener();
        // Sent after the clearing, so the listener's list stays at three entries. The one-shot
        // handler was already used up by the first matching event.
        keys.Send(Key("finished"));

        Assert.Equal(1, finished);
        Assert.Equal(["count", "finished", "finished"], seen);
    }

    [Fact]
    public void AnEventReachesEveryHandlerItStartedWithEvenOnesRemovedOnTheWay()
    {
        var heard = new List<string>();
        AnimationKeyEvent.KeyEventHandler second = _ => heard.Add("second");
        // Declared before it is assigned because the lambda refers to itself in order to
        // unregister.
        AnimationKeyEvent.KeyEventHandler first = null;
        first = _ =>
        {
            heard.Add("first");
            keys.RemoveEventListener(first);
            keys.RemoveEventListener(second);
        };
        keys.AddEventListener(first);
        keys.AddEventListener(second);

        // The first handler removes both during this send, yet the second is still called, because
        // the send works through the handlers it began with. The next send reaches neither.
        keys.Send(Key("count"));
        keys.Send(Key("count"));

        Assert.Equal(["first", "second"], heard);
    }

    [Fact]
    public void ADestroyedKeyEventLetsGoOfItsHandlers()
    {
        var heard = 0;
        keys.AddEventListener(_ => heard++);
        keys.AddOneShotEventHandler("finished", () => heard++);

        EngineObject.DestroyImmediate(keys.sceneObject);
        // The managed object can still be called after its destruction, so this shows that both
        // kinds of handler were released.
        keys.Send(Key("finished"));

        Assert.Equal(0, heard);
    }

    [Fact]
    public void WaitHoldsTheOwnAnimatorForItsFrames()
    {
        keys.selfAnimator = keys.sceneObject.AddComponent<Animator>();

        // Thirty frames of waiting: the animator still stands after 20 frames and runs again by
        // frame 40.
        keys.Wait(Key("", 30));
        Frames(20);
        Assert.Equal(0f, keys.selfAnimator.speed);
        Frames(20);
        Assert.Equal(1f, keys.selfAnimator.speed);
    }

    [Fact]
    public void TriggersGoToTheAddressedAnimatorOrWarn()
    {
        keys.selfAnimator = keys.sceneObject.AddComponent<Animator>();
        keys.animatorList.Add(new SceneObject("Gauge").AddComponent<Animator>());

        // Index -1 addresses selfAnimator, and 0 the first entry of animatorList. Index 3 is
        // beyond the list and must log a warning instead of throwing.
        keys.SetTrigger(Key("IN", -1));
        keys.SetTrigger(Key("OUT", 0));
        keys.SetTrigger(Key("OUT", 3));

        Assert.True(keys.selfAnimator.IsTriggerSet("IN"));
        Assert.True(keys.animatorList[0].IsTriggerSet("OUT"));
        Assert.Contains(Logged, message => message.text == "target 3 is missing (probably hierarchy changed?)");
    }
}
