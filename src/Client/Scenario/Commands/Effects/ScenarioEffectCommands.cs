/*
 * Runs script commands that show, animate and switch off effects preloaded into the scenario
 * state. Argument 0 is resolved to a master row by RequireEffect, and the row's Layout is the key
 * to the actor in state.effects. Showing and hiding go through the base class's Show, ShowPlaying,
 * Hide and TakeOff, which act on that shared actor, so a later command sees the effect as an
 * earlier one left it. Execute returns Nil without waiting for an animation. During a debug seek
 * "effect_out" still switches its effect off, while the others return before touching anything.
 */
using Velloq;

/// <summary>"effect_in": shows a preloaded effect afresh at a place and scale and plays its animation.</summary>
[ScenarioCommand]
public class ScenarioEffectInCommand : ScenarioEffectCommandBase
{
    public override string Name => "effect_in";
    public override string Description =>
        "Shows a preloaded effect afresh at a place and scale and plays its animation.";

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        var row = RequireEffect(args[0], vm);
        // Restart switches an active effect off and on again, so it starts afresh instead of
        // carrying on. Show also reads the scale and locator: a scale of -1.5 gives a localScale
        // of (-1.5, 1.5, 1.5), which mirrors the effect horizontally.
        var actor = Show(row, args, vm, state, restart: true);
        // Show comes first because the actor must be active before it plays. An animation that is
        // not found is no error here: the effect is shown without one.
        if (actor is not null && args.Length > 1 && GetEffectAnimation(row.Id, args[1], vm) is { } animation)
            actor.Play(animation.AnimationFile, null);
        return Nil;
    }
}

/// <summary>"effect_out": switches an effect off, after its closing animation when it has the one named.</summary>
[ScenarioCommand]
public class ScenarioEffectOutCommand : ScenarioEffectCommandBase
{
    public override string Name => "effect_out";
    public override string Description =>
        "Switches an effect off, after its closing animation when it has the one named.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("animation"), GValType.STRING, true),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var row = RequireEffect(args[0], vm);
        // Looked up before the seek check, so an effect that was not preloaded throws during a
        // seek too.
        var actor = RequireActor(row, state);
        // A seek skips the closing animation but still needs its result, so both cases switch the
        // effect off at once.
        if (env.DebugSeekMode || args.Length < 2)
        {
            actor.sceneObject.SetActive(false);
            return Nil;
        }
        // Hide switches the effect off in the callback at the animation's end, so the effect is
        // still visible when this command returns.
        if (GetEffectAnimation(row.Id, args[1], vm) is { } animation)
            Hide(actor, animation);
        return Nil;
    }
}

/// <summary>"effect_animation": plays an animation on an effect as it is, without switching it on.</summary>
[ScenarioCommand]
public class ScenarioEffectAnimationCommand : ScenarioEffectCommandBase
{
    public override string Name => "effect_animation";
    public override string Description => "Plays an animation on an effect as it is, without switching it on.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("src"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("type"), GValType.LONG, true),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        var row = RequireEffect(args[0], vm);
        // Both names are checked before the actor is looked up, so a wrong name throws even when
        // no actor is loaded; a missing actor alone is passed over.
        var animation = RequireEffectAnimation(row, args[1], vm);
        if (state.effects.TryGetValue(row.Layout, out var actor) && actor)
            actor.Play(animation.AnimationFile, null);
        return Nil;
    }
}

/// <summary>"env_effect_in": shows a preloaded environment effect (weather, fireflies) and plays its animation.</summary>
[ScenarioCommand]
public class ScenarioEnvironmentEffectInCommand : ScenarioEffectCommandBase
{
    public override string Name => "env_effect_in";
    public override string Description =>
        "Shows a preloaded environment effect (weather, fireflies) and plays its animation.";

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        var row = RequireEffect(args[0], vm);
        // Checked before anything is shown, so an ordinary effect named by mistake throws and
        // stays as it was.
        if (!row.IsEnvironmentEffect)
            throw new System.Exception(Format("{0} is not environemnt effect", row.Id));
        // ShowPlaying does not restart an effect that is already on. It shows the effect before it
        // looks up the animation, so an unknown animation throws with the effect already visible.
        ShowPlaying(row, args, vm, state);
        return Nil;
    }
}

/// <summary>"env_effect_out": switches an environment effect off, after its closing animation when one is named.</summary>
[ScenarioCommand]
public class ScenarioEnvironmentEffectOutCommand : ScenarioEffectCommandBase
{
    public override string Name => "env_effect_out";
    public override string Description =>
        "Switches an environment effect off, after its closing animation when one is named.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("animation"), GValType.STRING, true),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        TakeOff(args, vm, state);
}
