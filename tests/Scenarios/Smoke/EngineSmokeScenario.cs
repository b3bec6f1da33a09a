/*
 * Builds the smoke scene and takes it through a fixed order of checks: opening colours, lamp
 * rotation, a missed tap, a hit, pause messages and sound. Later checks lean on the state left by
 * earlier ones, since the button must still be amber and unclicked before the tap that turns it
 * teal. Waits go through the context, until a condition holds or for a number of frames, so the
 * scene's behaviours can update between an action and its assertion.
 */
using Engine;
using Scenarios.Runner;
using SDL;
using static SDL.SDL3;

namespace Scenarios.Smoke;

/// <summary>
/// The engine end to end: a scene of objects drawn through the graphics device, a tap fed through input injection
/// onto the button, and the result seen both in the button's state and in the pixels on the surface.
/// </summary>
public sealed class EngineSmokeScenario : Scenario
{
    public override string Name => "engine-smoke";

    public override string Description => "draws a scene, taps its button, checks state and pixels";

    public override async Task Run(ScenarioContext context)
    {
        var scene = SmokeScene.Build();
        await context.Until(() => scene.Canvas.framesDrawn > 0, "the first frame to be drawn");
        await context.Checkpoint("opened");

        var before = await context.Capture();
        ScenarioContext.Assert(
            context.Pixel(before, SmokeScene.ButtonCentre) == Palette.Amber,
            "the button starts amber"
        );
        ScenarioContext.Assert(
            context.Pixel(before, new Vector2(20f, 20f)) == Palette.Night,
            "the background is night"
        );

        // Thirty frames turn a lamp 45 degrees only if each advances game time by 1/60 s: 90 * 30
        // / 60 = 45. One frame is worth 1.5 degrees, so the half degree of slack still catches a
        // frame too many or too few.
        var angle = scene.Lamps[0].transform.localEulerAngles.z;
        await context.Frames(30);
        var turned = scene.Lamps[0].transform.localEulerAngles.z - angle;
        ScenarioContext.Assert(
            MathF.Abs(turned - 45f) < 0.5f,
            $"half a second at 90 degrees a second turns 45, not {turned}"
        );

        // The button spans y 340 to 460, so this tap at y 520 misses it and lands on the panel,
        // which ignores taps because its button flag is off.
        await context.Click(SmokeScene.ButtonCentre + new Vector2(0f, SmokeScene.ButtonSize.y));
        ScenarioContext.Assert(scene.Button.clicks == 0, "a tap beside the button does not press it");

        await context.Click(SmokeScene.ButtonCentre);
        await context.Until(() => scene.Button.clicks == 1, "the button to count the tap");
        var after = await context.Capture();
        ScenarioContext.Assert(
            context.Pixel(after, SmokeScene.ButtonCentre) == Palette.Teal,
            "the pressed button is teal"
        );
        await context.Checkpoint("pressed");

        await PauseOnlyWhenMinimised(context, scene.Root.AddComponent<PauseRecorder>());

        var audio = context.Host.Audio;
        ScenarioContext.Assert(audio is not null, $"the sound device opens ({context.Host.AudioUnavailable})");
        await context.Until(() => audio!.SamplesPulled > 0, "the sound device to pull from the mixer");
    }

    /// <summary>Window events as the window system sends them: losing focus does not pause, minimising does.</summary>
    private static async Task PauseOnlyWhenMinimised(ScenarioContext context, PauseRecorder recorder)
    {
        SendWindowEvent(context, SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
        await context.Frames(2);
        ScenarioContext.Assert(recorder.messages.Count == 0, "losing focus does not pause the game");
        SendWindowEvent(context, SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        // Sent twice on purpose: a repeated minimise must not give a second pause, which would
        // read "True, True, False".
        SendWindowEvent(context, SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        await context.Frames(2);
        SendWindowEvent(context, SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        await context.Frames(2);
        var seen = string.Join(", ", recorder.messages);
        ScenarioContext.Assert(seen == "True, False", $"one pause on minimise and one resume on restore, not [{seen}]");
    }

    private static unsafe void SendWindowEvent(ScenarioContext context, SDL_EventType type)
    {
        var e = new SDL_Event();
        // SDL_Event is a union, so the type written through the window member is the one SDL reads
        // for the event as a whole.
        e.window.type = type;
        e.window.windowID = context.Host.Window.Id;
        SDL_PushEvent(&e);
    }
}
