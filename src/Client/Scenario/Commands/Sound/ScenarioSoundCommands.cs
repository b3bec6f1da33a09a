using Engine;
using Velloq;

/// <summary>"bgm": cross-plays a preloaded music entry.</summary>
[ScenarioCommand]
public class ScenarioBgmCommand : ScenarioCommandBase
{
    public override string Name => "bgm";
    protected override string[] ArgumentNames => ["source", "fade_time"];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var name = parseString(args, 0, vm, "");
        if (!env.BGMs.TryGetValue(name, out var entry))
        {
            Log.Warning(Format("bgm {0} is not loaded", name));
            return Nil;
        }
        entry.CrossPlay(parseFloat(args, 1, vm, 1f), parseFloat(args, 1, vm, 1f));
        return Nil;
    }
}

/// <summary>"bgm_stop": fades the music out and stops it.</summary>
[ScenarioCommand]
public class ScenarioBgmStopCommand : ScenarioCommandBase
{
    public override string Name => "bgm_stop";
    protected override string[] ArgumentNames => ["fade_time"];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        SoundPlayer.I?.FadeoutBGM(parseFloat(args, 0, vm, 1f), BGMTrackManager.StopType.STOP);
        return Nil;
    }
}

/// <summary>"se": plays a sound effect of the scene's banks.</summary>
[ScenarioCommand]
public class ScenarioSeCommand : ScenarioCommandBase
{
    public override string Name => "se";
    protected override string[] ArgumentNames => ["source", "fade_time"];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        var key = parseString(args, 0, vm, "");
        foreach (var bank in env.Sounds)
        {
            if (!bank.ExistKey(key))
                continue;
            bank.Play(key, 0f, 0f, true);
            return Nil;
        }
        Log.Warning(Format("se {0} is in no bank", key));
        return Nil;
    }
}
