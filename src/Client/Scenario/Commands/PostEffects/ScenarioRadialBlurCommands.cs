/*
 * Fades a radial blur on the scenario camera in and out through its Mix value. Enter looks the
 * effect up, enables it and reads the ramp's duration and easing type; Execute then sets one eased
 * step per call and yields until the time is used up. The effect found in Enter is kept in a field
 * that Execute relies on, and when it is null both methods return without an error. The fade-in
 * leaves the blur enabled at full Mix, and the fade-out ends by disabling it.
 */
using Corvel.PostEffect;
using Engine;
using Velloq;

/// <summary>
/// "radial_blur_in": a blur streaming out from a point of the screen, blended in over a time. Without the effect on
/// the camera the call does nothing.
/// </summary>
[ScenarioCommand]
public class ScenarioRadialBlurInCommand : ScenarioPostEffectCommandBase
{
    const int Samples = 16;

    public RadialBlurPostEffect post;
    public float elapsed;
    public float duration;
    public string type = "";

    public override string Name => "radial_blur_in";
    public override string Description => "A blur streaming out from a point of the screen, blended in over a time.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("length"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("x"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("y"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        post = Find<RadialBlurPostEffect>();
        // Leaving here keeps the clock and duration of an earlier run, which does no harm because
        // Execute tests post before it reads them.
        if (!post)
            return;
        var length = parseFloat(args, 0, vm, 0.01f);
        post.enabled = true;
        // Starts the blend from nothing; the radius and centre set below hold for the whole ramp,
        // and only Mix changes in Execute.
        post.Mix = 0f;
        // One argument fills both x and y, so the two components are equal.
        post.BlurRadius4 = new Vector4(length, length, 0f, 0f);
        post.CenterPostion = new Vector4(parseFloat(args, 1, vm, 0.5f), parseFloat(args, 2, vm, 0.5f), 0f, 0f);
        post.Sample = Samples;
        elapsed = 0f;
        duration = parseFloat(args, 3, vm, 1f);
        type = parseString(args, 4, vm, "linear");
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode || !post)
            return Nil;
        // The clock moves after the step is drawn, so the first call draws at 0 and the last eased
        // one short of the end. A duration of 0 goes straight to the full blend.
        if (elapsed < duration)
        {
            post.Mix = EasingFloat(type, 0f, 1f, elapsed, duration);
            elapsed += state.deltaTime;
            return Yield;
        }
        // Sets the exact end value, which the eased steps stop short of.
        post.Mix = 1f;
        return Nil;
    }
}

/// <summary>"radial_blur_out": blends the radial blur out over a time and switches it off.</summary>
[ScenarioCommand]
public class ScenarioRadialBlurOutCommand : ScenarioPostEffectCommandBase
{
    public RadialBlurPostEffect post;
    public float elapsed;
    public float duration;
    public string type = "";

    public override string Name => "radial_blur_out";
    public override string Description => "Blends the radial blur out over a time and switches it off.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        post = Find<RadialBlurPostEffect>();
        if (!post)
            return;
        post.enabled = true;
        elapsed = 0f;
        duration = parseFloat(args, 0, vm, 1f);
        type = parseString(args, 1, vm, "linear");
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode || !post)
            return Nil;
        if (elapsed < duration)
        {
            // The ramp runs from a fixed 1, the value a finished "radial_blur_in" leaves, and does
            // not read the current Mix. With linear easing and a duration of 2, an elapsed time of
            // 0.5 gives 0.75.
            post.Mix = EasingFloat(type, 1f, 0f, elapsed, duration);
            elapsed += state.deltaTime;
            return Yield;
        }
        // Mix is brought to exactly 0 as well as the effect being disabled, so no remnant of the
        // last step is kept in it.
        post.Mix = 0f;
        post.enabled = false;
        return Nil;
    }
}
