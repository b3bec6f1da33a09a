/*
 * Exercises EngineEvent with a Sink component whose methods write what they receive into a list.
 * Stored listeners name a target and a method, runtime ones are delegates, and Invoke runs them in
 * turn. What goes wrong in a listener is read from the log messages the fixture collects.
 */
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Events;

public class EngineEventTests : EngineFixture
{
    [Fact]
    public void Stored_listeners_run_first_with_the_event_value_or_their_own_argument()
    {
        var target = new SceneObject().AddComponent<Sink>();
        var changed = new EngineEvent<int>();
        changed.AddStored(target, nameof(Sink.TakeInt));
        // With a String argument this listener gets its own stored text, not the 7 that Invoke
        // passes.
        var fixedArgument = changed.AddStored(target, nameof(Sink.TakeText), ListenerArgument.String);
        fixedArgument.stringArgument = "fixed";
        changed.AddListener(value => target.seen.Add($"runtime {value}"));
        changed.Invoke(7);
        Assert.Equal(["int 7", "text fixed", "runtime 7"], target.seen);
    }

    [Fact]
    public void A_failing_or_missing_listener_is_logged_and_the_others_still_run()
    {
        var target = new SceneObject().AddComponent<Sink>();
        var clicked = new EngineEvent();
        clicked.AddStored(target, "NoSuchMethod");
        clicked.AddStored(target, nameof(Sink.Fail));
        clicked.AddStored(target, nameof(Sink.Ping));
        clicked.Invoke();
        Assert.Equal(["ping"], target.seen);
        // The unknown method name gives an Error and the throwing one an Exception, in the order
        // they were added.
        Assert.Equal([LogLevel.Error, LogLevel.Exception], Logged.Select(m => m.level));
        Assert.Contains("sink failed", Logged[1].text);
    }

    [Fact]
    public void A_listener_whose_target_was_destroyed_is_skipped()
    {
        var target = new SceneObject().AddComponent<Sink>();
        var clicked = new EngineEvent();
        clicked.AddStored(target, nameof(Sink.Ping));
        // The component goes with its scene object, yet its list stays readable as an ordinary
        // managed object.
        EngineObject.DestroyImmediate(target.sceneObject);
        clicked.Invoke();
        Assert.Empty(target.seen);
        Assert.Empty(Logged);
    }

    private sealed class Sink : Behaviour
    {
        public readonly List<string> seen = [];

        public void TakeInt(int value) => seen.Add($"int {value}");

        public void TakeText(string value) => seen.Add($"text {value}");

        public void Ping() => seen.Add("ping");

        public void Fail() => throw new InvalidOperationException("sink failed");
    }
}
