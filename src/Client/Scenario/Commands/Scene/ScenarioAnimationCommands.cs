using System;
using Engine;
using Engine.UI;
using Velloq;

/// <summary>"animation": makes an element of the text screen hop, in a process of its own; the caller goes on.</summary>
[ScenarioCommand]
public class ScenarioAnimationCommand : ScenarioCommandBase
{
    public override string Name => "animation";
    public override string Description => "Makes an element of the text screen hop, in a process of its own.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("name"), GValType.STRING, true)];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        StartProcess("_animation", [GValue.String(parseString(args, 0, vm, ""))], state);
        return Nil;
    }
}

/// <summary>
/// "_animation": two hops of 50 units, half a second each, of a named element of the text screen, which then rests
/// where it started.
/// </summary>
[ScenarioCommand]
public class Scenario_AnimationCommand : ScenarioCommandBase
{
    const float Seconds = 1f;
    const float Height = 50f;

    public override string Name => "_animation";
    public override string Description =>
        "Two hops of 50 units, half a second each, of a named element of the text screen, which then rests where it started.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("name"), GValType.STRING, true)];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var name = parseString(args, 0, vm, "");
        var element = Find(name) ?? throw new Exception(Format("{0} is not on the scenario screen", name));
        if (!state.IsWait)
        {
            state.elapsed = 0f;
            state.IsWait = true;
            state.Pos = element.anchoredPosition;
        }
        state.elapsed += state.deltaTime;
        if (state.elapsed >= Seconds)
        {
            element.anchoredPosition = state.Pos;
            return Nil;
        }
        var lift = Height * MathF.Abs(MathF.Sin(2f * MathF.PI * state.elapsed));
        element.anchoredPosition = state.Pos + new Vector2(0f, lift);
        return Yield;
    }

    // This game's text screen is itself the container of its elements (it has no canvas and container levels above
    // them), so an element's path is taken under the view, as the layout names it.
    RectTransform Find(string path) => env.uiView ? env.uiView.transform.Find(path) as RectTransform : null;
}
