using System.Linq;
using Engine;
using Velloq;

/// <summary>"wait_animation": holds the process while any active character, effect or the stage plays, at most a while.</summary>
[ScenarioCommand]
public class ScenarioWaitAnimationCommand : ScenarioCommandBase
{
    // The process's wait time is left by whichever timed command ran before and is often used up already, so this
    // wait counts its own limit, as long as a character move may take, on the process's elapsed clock: the wait time
    // stays as the name plate's own pause reads it.
    const float Limit = 5f;

    public override string Name => "wait_animation";
    public override string Description =>
        "Holds the process while any active character, effect or the stage plays, at most a while.";

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => state.elapsed = 0f;

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        state.elapsed += state.deltaTime;
        if (state.elapsed >= Limit)
        {
            // A wait that gives up leaves the process free for the next timed command.
            state.IsWait = false;
            Log.Warning("wait_animation timedout");
            return Nil;
        }
        var stage = env.mainView ? env.mainView.mainContainer.sceneObject.GetComponent<ScenarioActor>() : null;
        var playing = state.characters.Values.Concat(state.effects.Values).Any(Playing) || (stage && !stage.IsDone());
        return playing ? Yield : Nil;
    }

    static bool Playing(ScenarioActor actor) => actor && actor.sceneObject.activeInHierarchy && !actor.IsDone();
}

/// <summary>"wait_effect_animation": holds the process while active effects play, at most the given seconds.</summary>
[ScenarioCommand]
public class ScenarioWaitEffectAnimationCommand : ScenarioCommandBase
{
    // Its time limit is read from the call without being declared, so the command registers an arity of 0.
    public override string Name => "wait_effect_animation";
    public override string Description => "Holds the process while active effects play, at most the given seconds.";

    /// <summary>The time left before the wait gives up.</summary>
    public float waitTime;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        waitTime = parseFloat(args, 0, vm, 1f);

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        waitTime -= state.deltaTime;
        if (waitTime < 0f)
        {
            Log.Warning("wait_effect_animation timedout");
            return Nil;
        }
        var playing = state.effects.Values.Any(actor =>
            actor && actor.sceneObject.activeInHierarchy && !actor.IsDone()
        );
        return playing ? Yield : Nil;
    }
}

/// <summary>"wait_background_move": holds the process until the background's own moves and scalings have ended.</summary>
[ScenarioCommand]
public class ScenarioWaitBackgroundMoveCommand : ScenarioCommandBase
{
    public override string Name => "wait_background_move";
    public override string Description => "Holds the process until the background's own moves and scalings have ended.";

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        // A move that ended this tick is still listed until the tick's sweep; the wait ends in the tick after it.
        return env.Processes.Any(p => p.Name == ScenarioBackgroundMoveAsyncCommand.ProcessName) ? Yield : Nil;
    }
}

/// <summary>"wait_until_effect_key": forgets an earlier key and holds the process until an effect sends "pause" or "cue".</summary>
[ScenarioCommand]
public class ScenarioWaitUntilEffectKeyCommand : ScenarioCommandBase
{
    public override string Name => "wait_until_effect_key";
    public override string Description =>
        "Forgets an earlier key and holds the process until an effect sends \"pause\" or \"cue\".";

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => env.EffectKey = false;

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        if (!env.EffectKey)
            return Yield;
        // The key is used up by the wait it ends.
        env.EffectKey = false;
        return Nil;
    }
}
