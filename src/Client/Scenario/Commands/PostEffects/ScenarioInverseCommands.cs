using Corvel.PostEffect;
using Velloq;

/// <summary>
/// "inverse_in": switches the negative picture on and blends it in over a time, counting in the process's wait;
/// the first frame only switches it on.
/// </summary>
[ScenarioCommand]
public class ScenarioInverseInCommand : ScenarioPostEffectCommandBase
{
    public override string Name => "inverse_in";
    public override string Description =>
        "Switches the negative picture on and blends it in over a time, counting in the process's wait.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];
    protected virtual bool In => true;

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        var post = Require<InversePostEffect>();
        var time = parseFloat(args, 0, vm, 0f);
        var type = parseString(args, 1, vm, "");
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
            post.Mix = EasingFloat(type, In ? 0f : 1f, In ? 1f : 0f, time - state.waitTime, time);
            return Yield;
        }
        state.IsWait = false;
        state.waitTime = 0f;
        if (!In)
            post.enabled = false;
        return Nil;
    }
}

/// <summary>"inverse_out": blends the negative picture out over a time and switches it off.</summary>
[ScenarioCommand]
public class ScenarioInverseOutCommand : ScenarioInverseInCommand
{
    public override string Name => "inverse_out";
    public override string Description => "Blends the negative picture out over a time and switches it off.";
    protected override bool In => false;
}
