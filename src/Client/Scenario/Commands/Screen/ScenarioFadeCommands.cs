using Engine;
using Velloq;

/// <summary>
/// "fadein" and "fadeout": the overlay in a colour from opaque to clear (then switched off) or from clear to opaque
/// (and left on), over a time, waiting until done. Each tick first counts its frame, so the first tick already shows
/// the curve one frame in and the last one the end state. The colour text's own alpha is not used. A seek leaves the
/// overlay as the fade would end, so that a scene sought through a fade-in is not left behind a cover.
/// </summary>
[ScenarioCommand]
public class ScenarioFadeinCommand : ScenarioCommandBase
{
    public override string Name => "fadein";
    protected override string[] ArgumentNames => ["time", "type", "color"];
    protected virtual bool In => true;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        state.elapsed = 0f;
        env.uiView.SetOverlay(true);
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var time = parseFloat(args, 0, vm, 0f);
        var color = ParseColor(parseString(args, 2, vm, "#000000FF"), In ? Color.white : Color.black);
        var overlay = env.uiView.GetOverlay();
        if (!env.DebugSeekMode)
        {
            state.elapsed += state.deltaTime;
            if (time > state.elapsed)
            {
                var type = parseString(args, 1, vm, "linear");
                var alpha = In
                    ? EasingFloat(type, 1f, 0f, state.elapsed, time)
                    : EasingFloat(type, 0f, 1f, state.elapsed, time);
                overlay.color = new Color(color.r, color.g, color.b, alpha);
                return Yield;
            }
        }
        overlay.color = new Color(color.r, color.g, color.b, In ? 0f : 1f);
        if (In)
            env.uiView.SetOverlay(false);
        return Nil;
    }
}

[ScenarioCommand]
public class ScenarioFadeoutCommand : ScenarioFadeinCommand
{
    public override string Name => "fadeout";
    protected override bool In => false;
}

/// <summary>"filter_in" and "filter_out": the colour filter over the stage, from one colour to another, waiting.</summary>
[ScenarioCommand]
public class ScenarioFilterInCommand : ScenarioCommandBase
{
    public override string Name => "filter_in";
    protected override string[] ArgumentNames => ["time", "type", "begin_color", "end_color"];
    protected virtual bool In => true;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        state.elapsed = 0f;
        env.mainView.SetFilterActive(true);
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var time = parseFloat(args, 0, vm, 0f);
        var begin = ParseColor(parseString(args, 2, vm, "#00000000"), Color.clear);
        var end = ParseColor(parseString(args, 3, vm, "#00000000"), Color.clear);
        if (env.DebugSeekMode || state.elapsed >= time)
        {
            env.mainView.SetFilterColor(end);
            if (!In)
                env.mainView.SetFilterActive(false);
            return Nil;
        }
        env.mainView.SetFilterColor(EasingColor(parseString(args, 1, vm, "linear"), begin, end, state.elapsed, time));
        state.elapsed += state.deltaTime;
        return Yield;
    }
}

[ScenarioCommand]
public class ScenarioFilterOutCommand : ScenarioFilterInCommand
{
    public override string Name => "filter_out";
    protected override bool In => false;
}

/// <summary>
/// "ui_off" and "ui_on": fade the whole text screen out (then hide it) or in (then show it) over the seconds of their
/// one argument, 0.16 unless given; a screen that already shows the target alpha is hidden or shown at once.
/// </summary>
[ScenarioCommand]
public class ScenarioUIOffCommand : ScenarioCommandBase
{
    const float DefaultSeconds = 0.16f;

    public override string Name => "ui_off";
    protected virtual bool On => false;

    public float elapsed;
    public float timer;
    public bool immediately;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        elapsed = 0f;
        timer = parseFloat(args, 0, vm, DefaultSeconds);
        immediately = env.uiView.GetAlpha() == (On ? 1f : 0f);
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (immediately)
            return Nil;
        elapsed += state.deltaTime;
        var t = timer > 0f ? Easing.InCubic(elapsed, timer) : 1f;
        env.uiView.SetAlpha(On ? t : 1f - t);
        return elapsed > timer ? Nil : Yield;
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (On)
            env.uiView.ShowUI();
        else
            env.uiView.HideUI();
    }
}

[ScenarioCommand]
public class ScenarioUIOnCommand : ScenarioUIOffCommand
{
    public override string Name => "ui_on";
    protected override bool On => true;
}
