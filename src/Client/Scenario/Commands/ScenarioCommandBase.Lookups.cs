using System;
using Nemor;
using Velloq;

public abstract partial class ScenarioCommandBase
{
    /// <summary>The scenario effect a script value names: an integer by id, an atom or any other value by name.</summary>
    public MasterScenarioEffectRow GetEffect(GValue arg, VelloqVirtualMachine vm) =>
        arg.type switch
        {
            GValType.LONG => env.effect_master.Find((uint)arg.lval),
            GValType.ATOM => env.effect_master.FindByName(AtomName(arg)),
            _ => env.effect_master.FindByName(arg.sval),
        };

    /// <summary>
    /// An effect's animation: an integer by its own id (the effect is not checked), an atom or a text by its name
    /// among the animations of that effect.
    /// </summary>
    public MasterScenarioEffectAnimationRow GetEffectAnimation(uint effectId, GValue arg, VelloqVirtualMachine vm) =>
        arg.type switch
        {
            GValType.LONG => env.effect_animation_master.Find((uint)arg.lval),
            GValType.ATOM => env.effect_animation_master.FindByEffectIdAndName(effectId, AtomName(arg)),
            _ => env.effect_animation_master.FindByEffectIdAndName(effectId, arg.sval),
        };

    public MasterScenarioItemRow GetItem(uint id, VelloqVirtualMachine vm) => env.item_master.Find(id);

    /// <summary>The effect row, or the error that ends the tick.</summary>
    protected MasterScenarioEffectRow RequireEffect(GValue arg, VelloqVirtualMachine vm) =>
        GetEffect(arg, vm)
        ?? throw new Exception(Format("Effect not found: id={0}, name={1}", SafeInt(arg), NameOf(arg)));

    protected MasterScenarioEffectAnimationRow RequireEffectAnimation(
        MasterScenarioEffectRow effect,
        GValue arg,
        VelloqVirtualMachine vm
    ) =>
        GetEffectAnimation(effect.Id, arg, vm)
        ?? throw new Exception(Format("EffectAnimation not found: id={0}, name={1}", SafeInt(arg), NameOf(arg)));

    string NameOf(GValue arg) => arg.type == GValType.ATOM ? AtomName(arg) : arg.sval;

    /// <summary>A value as text, as <c>parseString</c> gives it.</summary>
    protected string TextOf(GValue value) => value.type == GValType.ATOM ? AtomName(value) : value.String(env);

    // An atom written in a script keeps its name, which holds before the machine has numbered it.
    string AtomName(GValue atom) => atom.sval ?? atom.String(env);
}
