using System;
using Engine;
using Nemor;
using Velloq;

/// <summary>
/// What the still, effect and environment-effect commands share: a preloaded effect actor switched on at a place
/// and scale with one of its animations, or played out and switched off.
/// </summary>
public abstract class ScenarioEffectCommandBase : ScenarioCommandBase
{
    protected const string ScenarioLayer = "Scenario";

    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("animation"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("scale"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("locator"), GValType.STRING, true),
        ];

    /// <summary>
    /// Shows the effect of argument 0, as the scene's still when asked; null when the process holds no actor for it
    /// (the call then does nothing).
    /// </summary>
    protected ScenarioActor Show(
        MasterScenarioEffectRow row,
        GValue[] args,
        VelloqVirtualMachine vm,
        ScenarioState state,
        bool restart,
        bool still = false
    )
    {
        var scale = args.Length > 2 ? parseFloat(args, 2, vm, 1f) : 1f;
        var locator = args.Length > 3 ? parseString(args, 3, vm, "") : "";
        if (!state.effects.TryGetValue(row.Layout, out var actor) || !actor)
            return null;
        if (still)
            env.Still = actor;
        if (restart && actor.sceneObject.activeSelf)
            actor.sceneObject.SetActive(false);
        actor.sceneObject.SetActive(true);
        if (Layers.NameToLayer(ScenarioLayer) is var layer and >= 0)
            SetLayerRecursively(actor.sceneObject, layer);
        if (locator.Length > 0 && env.mainView.GetLocatorTransform(locator) is { } place)
            actor.RectTransform.anchoredPosition = place.anchoredPosition;
        var size = Mathf.Abs(scale);
        actor.transform.localScale = new Vector3(scale, size, size);
        return actor;
    }

    /// <summary>Shows the effect and plays the animation of argument 1, which must exist when one is given.</summary>
    protected ScenarioActor ShowPlaying(
        MasterScenarioEffectRow row,
        GValue[] args,
        VelloqVirtualMachine vm,
        ScenarioState state
    )
    {
        var actor = Show(row, args, vm, state, restart: false);
        if (actor is not null && args.Length > 1)
            actor.Play(RequireEffectAnimation(row, args[1], vm).AnimationFile, null);
        return actor;
    }

    /// <summary>
    /// Takes the effect of argument 0 off, after the animation of argument 1 when one is given (it must exist); a
    /// seek leaves it as it is.
    /// </summary>
    protected GValue TakeOff(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        var row = RequireEffect(args[0], vm);
        Hide(RequireActor(row, state), args.Length > 1 ? RequireEffectAnimation(row, args[1], vm) : null);
        return Nil;
    }

    /// <summary>The actor of a preloaded effect; one that was not preloaded is an error of the tick.</summary>
    protected static ScenarioActor RequireActor(MasterScenarioEffectRow row, ScenarioState state) =>
        state.effects.TryGetValue(row.Layout, out var actor) && actor
            ? actor
            : throw new Exception(Format("target {0} not found", row.Layout));

    /// <summary>Switches the effect off, or plays its closing animation and switches it off at the end.</summary>
    protected void Hide(ScenarioActor actor, MasterScenarioEffectAnimationRow animation)
    {
        if (animation is null)
        {
            actor.sceneObject.SetActive(false);
            return;
        }
        actor.Play(animation.AnimationFile, static ended => ended.sceneObject.SetActive(false));
    }
}
