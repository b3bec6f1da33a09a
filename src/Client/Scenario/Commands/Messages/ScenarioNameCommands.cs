using Engine;
using Velloq;

/// <summary>"display_name_id": names the speaker by character id and shows the talk window.</summary>
[ScenarioCommand]
public class ScenarioDisplayNameIdCommand : ScenarioCommandBase
{
    public override string Name => "display_name_id";
    protected override string[] ArgumentNames => ["id"];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var id = parseInt(args, 0, vm, 0);
        var row = env.character_master.Find((uint)id);
        if (row is null)
        {
            Log.Error(Format("ScenarioCharacter not found: id={0}", id));
            return Nil;
        }
        env.uiView.ShowTalkWindow();
        env.CurrentTalker = row.Name;
        env.CurrentTalkerAlias = row.Alias;
        state.Talker = row.Name;
        env.uiView.SetName(row.Name);
        Highlight(state, row.FukidashiKey);
        env.SkipBallon = false;
        return Nil;
    }

    // The speaker stands in full light; the others step back into the dusk.
    void Highlight(ScenarioState state, string speakerKey)
    {
        foreach (var (key, actor) in state.characters)
            if (actor && actor.dicing && actor.sceneObject.activeSelf)
                actor.dicing.Color = key == speakerKey ? Color.white : new Color(0.62f, 0.64f, 0.72f, 1f);
    }
}

/// <summary>"display_name": shows a name in the talk window; it does not change who the scene thinks speaks.</summary>
[ScenarioCommand]
public class ScenarioDisplayNameCommand : ScenarioCommandBase
{
    public override string Name => "display_name";
    protected override string[] ArgumentNames => ["name", "alias"];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var name = args.Length == 2 ? parseString(args, 1, vm, "") : parseString(args, 0, vm, "");
        env.uiView.ShowTalkWindow();
        state.Talker = name;
        env.uiView.SetName(name);
        return Nil;
    }
}

/// <summary>"set_talker_name": the speaker by id or alias, at once.</summary>
[ScenarioCommand]
public class SetTalkerNameCommand : ScenarioCommandBase
{
    public override string Name => "set_talker_name";
    protected override string[] ArgumentNames => ["target"];

    public override GValue Callback(GValue[] args, VelloqVirtualMachine vm, ProcessState state)
    {
        var id = parseInt(args, 0, vm, 0);
        var row =
            id == -1
                ? env.character_master.FindByAlias(parseString(args, 0, vm, ""))
                : env.character_master.Find((uint)id);
        if (row is null)
        {
            Log.Error(Format("ScenarioCharacter not found: id={0}", id));
            return Nil;
        }
        env.CurrentTalker = row.Name;
        env.CurrentTalkerAlias = row.Alias;
        if (state is ScenarioState scenario)
            scenario.Talker = row.Name;
        env.uiView.SetName(row.Name);
        return Nil;
    }
}

/// <summary>"settings.message_speed": the process's reveal rate in letters a frame.</summary>
[ScenarioCommand]
public class SettingsMessageSpeedCommand : ScenarioCommandBase
{
    public override string Name => "settings.message_speed";
    protected override string[] ArgumentNames => ["time"];

    public override GValue Callback(GValue[] args, VelloqVirtualMachine vm, ProcessState state)
    {
        state.messagePerSec = parseFloat(args, 0, vm, 1f) / 60f;
        return Nil;
    }
}

/// <summary>"message_off": hides the talk and recollection windows.</summary>
[ScenarioCommand]
public class ScenarioMessageOffCommand : ScenarioCommandBase
{
    public override string Name => "message_off";

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        env.uiView.HideTalkWindow();
        env.uiView.HideRecollectionTalkWindow();
        return Nil;
    }
}

/// <summary>"clear_message": empties the talk text.</summary>
[ScenarioCommand]
public class ScenarioClearMessageCommand : ScenarioCommandBase
{
    public override string Name => "clear_message";

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        env.uiView.ClearMessage();
        return Nil;
    }
}

/// <summary>"clear_name": empties the talk text; the name plate keeps its name.</summary>
[ScenarioCommand]
public class ScenarioClearNameCommand : ScenarioCommandBase
{
    public override string Name => "clear_name";

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        env.uiView.ClearName();
        return Nil;
    }
}

/// <summary>"ui_event": hands a value, a key and a number to the host.</summary>
[ScenarioCommand]
public class ScenarioUIEventCommand : ScenarioCommandBase
{
    public override string Name => "ui_event";
    protected override string[] ArgumentNames => ["value", "value2", "number"];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        env.UiCallback?.Invoke(parseString(args, 0, vm, ""), parseString(args, 1, vm, ""), parseInt(args, 2, vm, 0));
        return Nil;
    }
}
