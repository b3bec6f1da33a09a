using Velloq;

/// <summary>"message": the pieces of a message as given, as the returned pair the message commands convert.</summary>
[ScenarioCommand]
public class ScenarioMessageCommand : ScenarioCommandBase
{
    public override string Name => "message";
    public override string Description =>
        "The pieces of a message as given, as the returned pair the message commands convert.";
    public override bool VA => true;

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        ReturnGVal2(GValue.List((GValue[])args));
}

/// <summary>"ruby": a base text with its reading.</summary>
[ScenarioCommand]
public class ScenarioRubyCommand : ScenarioCommandBase
{
    public override string Name => "ruby";
    public override string Description => "A base text with its reading.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("key"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("value"), GValType.STRING, true),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        GValue.List(new[] { args[0], args[1] });
}

/// <summary>"r": a line break in a message.</summary>
[ScenarioCommand]
public class NewLineCommand : ScenarioCommandBase
{
    public override string Name => "r";
    public override string Description => "A line break in a message.";

    // A piece of a message's text, not a step of the script: the whole call is its value.
    public override GValue Callback(GValue[] args, VelloqVirtualMachine vm, ProcessState state) => GValue.Long(1);
}

/// <summary>"k": a wait for a tap at this point of a message.</summary>
[ScenarioCommand]
public class ScenarioTapWaitCommand : ScenarioCommandBase
{
    public override string Name => "k";
    public override string Description => "A wait for a tap at this point of a message.";

    // A seek shows whole pages, so there is nothing to wait for.
    public override GValue Callback(GValue[] args, VelloqVirtualMachine vm, ProcessState state) =>
        env.DebugSeekMode ? Nil : GValue.Atom(env.atom_table.Lookup("stop"));
}

/// <summary>"er": kept for old messages; it adds nothing.</summary>
[ScenarioCommand]
public class ScenarioEraseCommand : ScenarioCommandBase
{
    public override string Name => "er";
    public override string Description => "Kept for old messages.";

    public override GValue Callback(GValue[] args, VelloqVirtualMachine vm, ProcessState state) => Nil;
}

/// <summary>"get_message": the ruby-tagged text of a message of the table.</summary>
[ScenarioCommand]
public class ScenarioGetMessageCommand : ScenarioCommandBase
{
    public override string Name => "get_message";
    public override string Description => "The ruby-tagged text of a message of the table.";
    public override bool VA => true;

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var id = parseString(args, 0, vm, "");
        if (!env.Messages.ContainsKey(id))
            return GValue.String(Format("message id {0} not found", id));
        return GValue.String(EvaluateMessage(id, vm, state).RawMessage);
    }
}
