using Engine;
using Velloq;

/// <summary>"bgm": cross-plays a preloaded music entry; the name is required.</summary>
[ScenarioCommand]
public class ScenarioBgmCommand : ScenarioCommandBase
{
    public override string Name => "bgm";
    public override string Description => "Cross-plays a preloaded music entry.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("source"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("fade_time"), GValType.FLOAT, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        // Music that was not preloaded, or whose entry has been unloaded since, plays nothing; a call without a name is
        // a fault of the script.
        if (env.BGMs.TryGetValue(ScenarioSeCommand.RequiredKey(Name, args, vm), out var entry) && entry)
            entry.CrossPlay(parseFloat(args, 1, vm, 1f), parseFloat(args, 1, vm, 1f));
    }
}

/// <summary>"bgm_stop": fades the music out and stops it.</summary>
[ScenarioCommand]
public class ScenarioBgmStopCommand : ScenarioCommandBase
{
    public override string Name => "bgm_stop";
    public override string Description => "Fades the music out and stops it.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("fade_time"), GValType.FLOAT, true)];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        SoundPlayer.I.FadeoutBGM(parseFloat(args, 0, vm, 1f), BGMTrackManager.StopType.STOP);
}

/// <summary>
/// "se": plays a sound effect once in every bank of the scene that holds its key; a key no bank holds plays
/// nothing. Nothing plays while seeking. The key is required.
/// </summary>
[ScenarioCommand]
public class ScenarioSeCommand : ScenarioCommandBase
{
    public override string Name => "se";
    public override string Description => "Plays a sound effect once in every bank of the scene that holds its key.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("source"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("fade_time"), GValType.FLOAT, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return;
        var key = RequiredKey(Name, args, vm);
        foreach (var bank in env.Sounds)
            if (bank.ExistKey(key))
                bank.Play(key, 0f, 0f, false);
    }

    /// <summary>The sound key of a call; a call without one is a fault of the script and stops the story.</summary>
    public static string RequiredKey(string command, GValue[] args, VelloqVirtualMachine vm) =>
        args.Length > 0 ? parseString(args, 0, vm, "") : throw new Exception(command + " needs a sound key");
}
