/*
 * Ramps the Mix of SepiaPostEffect up to 1 or down to 0, one step per Execute call; Yield keeps
 * the command running and Nil ends it. The in command keeps its countdown in ScenarioState, so
 * set-up and clean-up both happen inside Execute. The out command keeps its progress in its own
 * fields, which Enter must fill before Execute reads them and Exit resets. Both shape the ramp
 * with EasingFloat, which clamps the curve to 0..1.
 */
using Corvel.PostEffect;
using Velloq;

/// <summary>
/// "sepia_in": switches the sepia effect on and ramps it in over a time; the process waits the time and one more
/// frame, counting in its own wait.
/// </summary>
[ScenarioCommand]
public class ScenarioSepiaInCommand : ScenarioPostEffectCommandBase
{
    public override string Name => "sepia_in";
    public override string Description => "Switches the sepia effect on and ramps it in over a time.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        var time = parseFloat(args, 0, vm, 0f);
        var type = parseString(args, 1, vm, "linear");
        var post = Require<SepiaPostEffect>();
        if (!state.IsWait)
        {
            state.IsWait = true;
            state.waitTime = time;
            post.enabled = true;
            return Yield;
        }
        if (state.waitTime > 0f)
        {
            state.waitTime -= state.deltaTime;
            // Turns time left into time passed: with time 2 and waitTime 1.5, linear gives 0.5 /
            // 2, a Mix of 0.25. A waitTime below zero is clamped to full Mix.
            post.Mix = EasingFloat(type, 0f, 1f, time - state.waitTime, time);
            return Yield;
        }
        // An unknown curve name gives 0 on every step, so full Mix is set here regardless.
        post.Mix = 1f;
        // Left set, this flag would make the next run on the same state skip its set-up.
        state.IsWait = false;
        state.waitTime = 0f;
        return Nil;
    }
}

/// <summary>"sepia_out": ramps the sepia effect out over a time, then leaves it off.</summary>
[ScenarioCommand]
public class ScenarioSepiaOutCommand : ScenarioPostEffectCommandBase
{
    public float elapsed;
    public float duration;
    public string type = "";
    public SepiaPostEffect post;

    public override string Name => "sepia_out";
    public override string Description => "Ramps the sepia effect out over a time, then leaves it off.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        duration = parseFloat(args, 0, vm, 0f);
        type = parseString(args, 1, vm, "linear");
        elapsed = 0f;
        post = Find<SepiaPostEffect>();
        if (post)
            post.enabled = true;
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
        {
            // Enter has already switched the effect on, so seeking must switch it off.
            if (post)
                post.enabled = false;
            return Nil;
        }
        // A zero or negative duration ends here without yielding.
        if (elapsed >= duration)
            return Nil;
        elapsed += state.deltaTime;
        // With no effect found, the duration is still waited out.
        if (post)
            post.Mix = EasingFloat(type, 1f, 0f, elapsed, duration);
        return Yield;
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (post)
        {
            post.Mix = 0f;
            post.enabled = false;
        }
        post = null;
        elapsed = 0f;
        type = "";
    }
}
