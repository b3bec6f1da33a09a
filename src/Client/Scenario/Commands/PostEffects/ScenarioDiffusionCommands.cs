/*
 * Fades a glow effect on the scenario camera in and out through its Mix value. In both commands
 * Enter reads the arguments and resets the clock, Execute sets one eased step per call and yields
 * until the duration is used up, and Exit drops the effect reference. The fade-in leaves the
 * effect enabled at its final strength; the fade-out starts from whatever strength it finds and
 * disables the effect at the end. The clock and the ramp's settings live in fields of the command,
 * so they must last from Enter through the last Execute.
 */
using Corvel.PostEffect;
using Velloq;

/// <summary>"diffusion_in": switches the soft glow of bright parts on and ramps it to a strength over a time.</summary>
[ScenarioCommand]
public class ScenarioDiffusionInCommand : ScenarioPostEffectCommandBase
{
    public DiffusionPostEffect post;
    public float duration;
    public float deviation;
    public float mix;
    public float threshold;
    /// <summary>
    /// Time spent in the ramp so far, in the same unit as duration; Execute adds state.deltaTime to
    /// it.
    /// </summary>
    public float elapsed;
    public string type = "";

    public override string Name => "diffusion_in";
    public override string Description =>
        "Switches the soft glow of bright parts on and ramps it to a strength over a time.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("mix"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("threshold"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("deviation"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        post = Find<DiffusionPostEffect>();
        mix = parseFloat(args, 0, vm, 0f);
        threshold = parseFloat(args, 1, vm, 0f);
        deviation = parseFloat(args, 2, vm, 0f);
        duration = parseFloat(args, 3, vm, 0f);
        type = parseString(args, 4, vm, "linear");
        elapsed = 0f;
        // A missing effect is passed over here; outside seek mode Execute then raises the error
        // through Require.
        if (!post)
            return;
        // Mix goes to 0 before the effect is enabled, so a strength left from an earlier glow does
        // not flash up.
        post.Mix = 0f;
        post.enabled = true;
        post.deviation = deviation;
        post.Threshold = threshold;
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        var effect = Require<DiffusionPostEffect>();
        // The step is drawn before the clock moves: with a duration of 1 and a deltaTime of 0.25
        // it draws at 0, 0.25, 0.5 and 0.75, and the fifth call falls through. A duration of 0
        // falls through at once.
        if (elapsed < duration)
        {
            effect.Mix = EasingFloat(type, 0f, mix, elapsed, duration);
            elapsed += state.deltaTime;
            return Yield;
        }
        // The last eased step lies short of the end, so the exact target is set here.
        effect.Mix = mix;
        return Nil;
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => post = null;
}

/// <summary>"diffusion_out": ramps the soft glow from where it is to nothing over a time and switches it off.</summary>
[ScenarioCommand]
public class ScenarioDiffusionOutCommand : ScenarioPostEffectCommandBase
{
    public DiffusionPostEffect post;
    public float duration;
    public float current_mix;
    public float elapsed;
    public string type = "";

    public override string Name => "diffusion_out";
    public override string Description =>
        "Ramps the soft glow from where it is to nothing over a time and switches it off.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        post = Find<DiffusionPostEffect>();
        // Read once, before the ramp starts to overwrite Mix; reading it again in Execute would
        // ease from an already lowered value.
        current_mix = post ? post.Mix : 0f;
        duration = parseFloat(args, 0, vm, 0f);
        type = parseString(args, 1, vm, "linear");
        elapsed = 0f;
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        // Seeking skips the ramp but must still switch the glow off, or it would stay on after the
        // seek. The null test lets a camera without the effect pass without an error.
        if (env.DebugSeekMode)
        {
            if (post)
                post.enabled = false;
            return Nil;
        }
        var effect = Require<DiffusionPostEffect>();
        if (elapsed < duration)
        {
            effect.Mix = EasingFloat(type, current_mix, 0f, elapsed, duration);
            elapsed += state.deltaTime;
            return Yield;
        }
        effect.Mix = 0f;
        effect.enabled = false;
        return Nil;
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => post = null;
}
