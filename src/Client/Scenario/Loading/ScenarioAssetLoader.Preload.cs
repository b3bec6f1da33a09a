using System;
using System.Collections.Generic;
using System.Linq;
using Velloq;

public partial class ScenarioAssetLoader
{
    const string CutinStart = "start";
    const string CutinEnd = "end";
    const string DefaultLut = "lut_0001";

    /// <summary>The frame effect of the last "cutin_in" any scan met; a "cutin_out" closes that one.</summary>
    public static string s_cutin = "";

    /// <summary>The join of the preloads; none until the script has been read.</summary>
    public SynchronizingObject Sync;

    // Each asset call is handed to the loader of the command it names, with the scene's join, machine and process;
    // the join leaves the scene's count once every preload is in.
    void Preload(List<ScenarioPreloadScanner.Call> calls)
    {
        Begin();
        Sync = new SynchronizingObject(Done);
        var env = entry.Env;
        var vm = entry.Runtime;
        var state = entry.State;
        var order = 0;
        foreach (var call in calls)
        {
            var command = CommandOf(call.Name);
            var args = call.Arguments;
            var optional = args.Length > 1 ? args[1] : null;
            var started = call.Name switch
            {
                "bgm" => command.BGMLoader(Sync, args[0], vm, state, null, Fail),
                "ambient_play" => command.AmbientLoader(Sync, args[0], vm, state, null, Fail),
                "background" => command.BackgroundLoader(Sync, args[0], vm, state, null, Fail),
                "character_in" or "character_out" or "character_animation" => command.CharacterLoader(
                    Sync,
                    args[0],
                    optional,
                    vm,
                    state,
                    order++,
                    null,
                    Fail
                ),
                // The command turns on its default table when it names none, so the preload takes that one.
                "character_lut_on" => command.LutLoader(
                    Sync,
                    args.Length > 0 ? NameOf(args[0], env) : DefaultLut,
                    vm,
                    state,
                    null,
                    Fail
                ),
                "whole_animation" => command.AnimationLoader(Sync, args[0], vm, state, null, Fail),
                "cutin_in" => CutinIn(command, args, vm, state),
                "cutin_out" => command.EffectLoader(
                    Sync,
                    GValue.String(s_cutin),
                    GValue.String(CutinEnd),
                    vm,
                    state,
                    null,
                    Fail
                ),
                "effect_animation"
                or "effect_in"
                or "effect_out"
                or "env_effect_in"
                or "env_effect_out"
                or "still_in"
                or "still_out" => command.EffectLoader(Sync, args[0], optional, vm, state, null, Fail),
                "item_in" or "item_out" => command.ItemLoader(
                    Sync,
                    (uint)args[0].Int(),
                    args[1],
                    args[2],
                    vm,
                    state,
                    null,
                    Fail
                ),
                "show_tips" => command.TipsUIViewLoader(Sync, args[0], vm, state, null, Fail),
                _ => throw new NotSupportedException(call.Name + " assets cannot be loaded yet"),
            };
            if (started is null)
                continue;
            AssetLoaders.AddRange(started);
            state.AssetLoaders.Add(started);
        }
        Sync.Start();
    }

    IAssetLoader[] CutinIn(ScenarioCommandBase command, GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        s_cutin = NameOf(args[2], entry.Env);
        return command.CutsceneLoader(Sync, args[0], null, args[2], GValue.String(CutinStart), vm, state, null, Fail);
    }

    // The scan keeps only calls of built-in commands, so every name it gives has its command object.
    ScenarioCommandBase CommandOf(string name) =>
        (ScenarioCommandBase)
            entry
                .Env.ModuleManager.Get(VelloqModuleManager.GLOBAL)
                .m_Functions[name]
                .First(function => !function.isUserFunction)
                .builtinFunction.commandObject;

    static string NameOf(GValue value, ScriptEnvironment env) => value.sval ?? value.String(env);
}
