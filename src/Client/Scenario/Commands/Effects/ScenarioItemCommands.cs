/*
 * Puts an item's picture into a preloaded effect frame and takes that frame off again. The item
 * comes from argument 0 and the frame from argument 1; the frame's actor lives in state.effects
 * under the effect's Layout, the same store the effect commands use. "item_in" prepares that actor
 * and plays its animation, and "item_out" hides it through the base class's Hide. Both return
 * without waiting for the animation, and a seek reduces them to switching the frame on or off.
 */
using System;
using Engine;
using Engine.UI;
using Velloq;

/// <summary>
/// "item_in": shows an item's picture inside its preloaded effect frame, at a locator when one is named, and plays
/// the frame's animation; it does not wait for it.
/// </summary>
[ScenarioCommand]
public class ScenarioItemInCommand : ScenarioEffectCommandBase
{
    /// <summary>
    /// Path of the child that carries the picture, relative to the frame's own transform; a frame
    /// must have an Image there for the item to appear.
    /// </summary>
    public const string ItemPivot = "container/item_pivot";

    public override string Name => "item_in";
    public override string Description =>
        "Shows an item's picture inside its preloaded effect frame, at a locator when one is named, and plays the frame's animation.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.LONG, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("animation"), GValType.STRING, false),
            GValue.DefineArgument(GValue.String("locator"), GValType.STRING, false),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        // The item and effect are resolved before the actor, so a bad id throws even if the frame
        // is not loaded.
        var item = RequireItem(args, vm);
        var effect = RequireEffect(args[1], vm);
        if (!state.effects.TryGetValue(effect.Layout, out var actor) || !actor)
            return Nil;
        if (env.DebugSeekMode)
        {
            actor.sceneObject.SetActive(true);
            return Nil;
        }
        // Set before the frame is switched on, so that it does not appear with an earlier item's
        // picture. A frame without the pivot or its Image is still shown.
        if (actor.transform.Find(ItemPivot)?.sceneObject.GetComponent<Image>() is { } picture)
            picture.sprite = state.items[item.Name];
        actor.sceneObject.SetActive(true);
        if (Layers.NameToLayer(ScenarioLayer) is var layer and >= 0)
            SetLayerRecursively(actor.sceneObject, layer);
        // Without a locator, or with one the view does not know, the frame keeps its last
        // position.
        if (args.Length > 3 && env.mainView.GetLocatorTransform(parseString(args, 3, vm, "")) is { } place)
            actor.RectTransform.anchoredPosition = place.anchoredPosition;
        // The actor is shared, so a scale left by an earlier "effect_in" has to be undone.
        actor.transform.localScale = Vector3.one;
        if (args.Length > 2 && GetEffectAnimation(effect.Id, args[2], vm) is { } animation)
            actor.Play(animation.AnimationFile, null);
        return Nil;
    }

    protected Nemor.MasterScenarioItemRow RequireItem(GValue[] args, VelloqVirtualMachine vm)
    {
        var id = (uint)parseInt(args, 0, vm, 0);
        // Turns a missing row into an exception, so Execute can use the result without a null
        // check.
        return GetItem(id, vm) ?? throw new Exception(Format("Item not found: id={0}", id));
    }
}

/// <summary>"item_out": hides an item's frame, after its closing animation when one is named and found.</summary>
[ScenarioCommand]
public class ScenarioItemOutCommand : ScenarioItemInCommand
{
    public override string Name => "item_out";
    public override string Description =>
        "Hides an item's frame, after its closing animation when one is named and found.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.LONG, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("animation"), GValType.STRING, false),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var effect = RequireEffect(args[1], vm);
        // Unlike "item_in", which passes over a missing actor, this throws.
        var actor = RequireActor(effect, state);
        // The animation is argument 2 here, not 1 as in "effect_out", because the item id comes
        // first.
        if (env.DebugSeekMode || args.Length < 3)
        {
            actor.sceneObject.SetActive(false);
            return Nil;
        }
        if (GetEffectAnimation(effect.Id, args[2], vm) is { } animation)
            Hide(actor, animation);
        return Nil;
    }
}
