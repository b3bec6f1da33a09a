using Engine;
using Velloq;

/// <summary>"wait": holds the process for some seconds; a seek does not wait.</summary>
[ScenarioCommand]
public class ScenarioWaitCommand : ScenarioCommandBase
{
    public override string Name => "wait";
    public override string Description => "Holds the process for some seconds.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true)];

    /// <summary>How long the call waits and how long it has waited. The count is the command's, one for the scene: a
    /// wait begun in another process starts it again.</summary>
    public float time;
    public float elapsed;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        time = parseFloat(args, 0, vm, 0f);
        elapsed = 0f;
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        // Inside a message's text the wait is a pause of the reveal, which the message conversion places.
        if (env.IsMessage)
            return GValue.Float(time);
        if (env.DebugSeekMode)
            return Nil;
        elapsed += state.deltaTime;
        return time > elapsed ? Yield : Nil;
    }
}

/// <summary>"wait_trigger_event": holds the process until the host has sent that event.</summary>
[ScenarioCommand]
public class ScenarioWaitTriggerEventCommand : ScenarioCommandBase
{
    public override string Name => "wait_trigger_event";
    public override string Description => "Holds the process until the host has sent that event.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("value"), GValType.STRING, true)];

    // The slot holds one event; a wait that begins forgets what came before it.
    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => env.triggerEvent = "";

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        return env.triggerEvent == parseString(args, 0, vm, "") ? Nil : Yield;
    }
}

/// <summary>"wait_character_move": holds the process while a character (or any shown character) moves to a locator.</summary>
[ScenarioCommand]
public class ScenarioWaitCharacterMoveCommand : ScenarioCommandBase
{
    public override string Name => "wait_character_move";
    public override string Description =>
        "Holds the process while a character (or any shown character) moves to a locator.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("target"), GValType.STRING, true)];

    /// <summary>The time limit, the time waited so far and the character waited for (null waits for all).</summary>
    public float waitTime = 5f;
    public float elapsed;
    public ScenarioActor actor;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        elapsed = 0f;
        if (args.Length == 0)
            return;
        // A character that is named but was never placed on the stage waits for every character instead.
        var row = RequireCharacter(args[0], vm);
        actor = env.mainView ? env.mainView.GetCharacter(row.Id) : null;
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        elapsed += state.deltaTime;
        if (elapsed >= waitTime)
        {
            Log.Warning("wait_character_move timedout");
            return Nil;
        }
        if (actor)
            return Moves(actor) ? Yield : Nil;
        foreach (var each in state.characters.Values)
            if (each && each.sceneObject.activeInHierarchy && Moves(each))
                return Yield;
        return Nil;
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => actor = null;

    // A move to a locator; a vertical move or a scaling has its own command that waits for it.
    static bool Moves(ScenarioActor actor) => actor.IsMoving();
}

/// <summary>"wait_character_animation": holds the process until every character's animation is done.</summary>
[ScenarioCommand]
public class ScenarioWaitCharacterAnimationCommand : ScenarioCommandBase
{
    public override string Name => "wait_character_animation";
    public override string Description => "Holds the process until every character's animation is done.";

    /// <summary>The time limit and the time waited so far, the command's own, one for the scene.</summary>
    public float waitTime = 1f;
    public float elapsed;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => elapsed = 0f;

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        elapsed += state.deltaTime;
        if (elapsed >= waitTime)
        {
            Log.Warning("wait_character_animation timedout");
            return Nil;
        }
        foreach (var actor in state.characters.Values)
            if (actor && actor.sceneObject.activeInHierarchy && !actor.IsDone())
                return Yield;
        return Nil;
    }
}
