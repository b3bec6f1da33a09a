using Velloq;

/// <summary>"bgm_fade" and "fade_bgm": fade the music out and stop it.</summary>
[ScenarioCommand]
public class ScenarioBgmFadeCommand : ScenarioCommandBase
{
    public override string Name => "bgm_fade";
    public override string Description => "Fades the music out and stops it.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true)];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        SoundPlayer.I.FadeoutBGM(parseFloat(args, 0, vm, 0.5f), BGMTrackManager.StopType.STOP);
}

[ScenarioCommand]
public class ScenarioFadeBgmCommand : ScenarioBgmFadeCommand
{
    public override string Name => "fade_bgm";
    public override string Description => "Fades the music out and stops it.";
}

/// <summary>"bgm_pause": fades the music out and holds it where it was.</summary>
[ScenarioCommand]
public class ScenarioBgmPauseCommand : ScenarioCommandBase
{
    public override string Name => "bgm_pause";
    public override string Description => "Fades the music out and holds it where it was.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("fade_time"), GValType.FLOAT, true)];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        SoundPlayer.I.FadeoutBGM(parseFloat(args, 0, vm, 0.5f), BGMTrackManager.StopType.PAUSE);
}

/// <summary>"bgm_resume": fades the music back in, resuming it when it was paused.</summary>
[ScenarioCommand]
public class ScenarioBgmResumeCommand : ScenarioCommandBase
{
    public override string Name => "bgm_resume";
    public override string Description => "Fades the music back in, resuming it when it was paused.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("fade_time"), GValType.FLOAT, true)];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        SoundPlayer.I.FadeinBGM(parseFloat(args, 0, vm, 1f));
}

/// <summary>"bgm_volume": moves the music's volume scale along a curve.</summary>
[ScenarioCommand]
public class ScenarioBgmVolumeCommand : ScenarioCommandBase
{
    public override string Name => "bgm_volume";
    public override string Description => "Moves the music's volume scale along a curve.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("scale_volume"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        SoundPlayer.I.ChangeBGMVolume(
            parseFloat(args, 0, vm, 0f),
            parseFloat(args, 1, vm, 0f),
            parseString(args, 2, vm, "linear")
        );
}

/// <summary>"ambient_play": cross-plays a preloaded ambient loop.</summary>
[ScenarioCommand]
public class ScenarioAmbientPlayCommand : ScenarioCommandBase
{
    public override string Name => "ambient_play";
    public override string Description => "Cross-plays a preloaded ambient loop.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("source"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("fade_time"), GValType.FLOAT, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        // A sound that was not preloaded, or whose entry has been unloaded since, plays nothing, as with music.
        if (env.Ambients.TryGetValue(args[0].String(env), out var entry) && entry)
            entry.CrossPlayAmbient(parseFloat(args, 1, vm, 1f));
    }
}

/// <summary>"ambient_stop": fades the ambient loop out and stops it.</summary>
[ScenarioCommand]
public class ScenarioAmbientStopCommand : ScenarioCommandBase
{
    public override string Name => "ambient_stop";
    public override string Description => "Fades the ambient loop out and stops it.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("fade_time"), GValType.FLOAT, true)];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        SoundPlayer.I.FadeoutAmbient(parseFloat(args, 0, vm, 1f), BGMTrackManager.StopType.STOP);
}

/// <summary>"se_fade": fades every sound effect out and waits as long as the fade.</summary>
[ScenarioCommand]
public class ScenarioSeFadeCommand : ScenarioCommandBase
{
    public override string Name => "se_fade";
    public override string Description => "Fades every sound effect out and waits as long as the fade.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("fade_time"), GValType.FLOAT, true)];

    /// <summary>The fade's length and the time waited so far, the command's own, one for the scene.</summary>
    public float duration;
    public float elapsed;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        duration = parseFloat(args, 0, vm, 1f);
        SoundPlayer.I?.FadeoutSeAll(duration);
        elapsed = 0f;
    }

    // The wait is compared before the frame is counted: the call ends in the first tick at which the frames before
    // it add up to the fade, and at once for a fade of 0 or less.
    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (duration > elapsed)
        {
            elapsed += state.deltaTime;
            return Yield;
        }
        return Nil;
    }
}

/// <summary>"se_volume": moves the sound effects' volume scale along a curve.</summary>
[ScenarioCommand]
public class ScenarioSeVolumeCommand : ScenarioCommandBase
{
    public override string Name => "se_volume";
    public override string Description => "Moves the sound effects' volume scale along a curve.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("scale_volume"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        SoundPlayer.I.ChangeSeVolume(
            parseFloat(args, 0, vm, 0f),
            parseFloat(args, 1, vm, 0f),
            parseString(args, 2, vm, "linear")
        );
}

/// <summary>"voice": plays a key of the scene's voice bank, also while seeking.</summary>
[ScenarioCommand]
public class ScenarioVoiceCommand : ScenarioCommandBase
{
    public override string Name => "voice";
    public override string Description => "Plays a key of the scene's voice bank, also while seeking.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("source"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("fade_time"), GValType.FLOAT, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var key = ScenarioSeCommand.RequiredKey(Name, args, vm);
        // The bank warns of a key it lacks, but a story's missing sound is silent, so the key is looked up first.
        if (env.Voice is not null && env.Voice.ExistKey(key))
            env.Voice.Play(key, 0f, 0f, false);
    }
}
