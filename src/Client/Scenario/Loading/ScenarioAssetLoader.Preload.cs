using System;
using System.Collections.Generic;
using System.Linq;
using Velloq;

public partial class ScenarioAssetLoader
{
    const string CutinStart = "start";
    const string CutinEnd = "end";
    const string DefaultLut = "lut_0001";

    /// <summary>The join of the asset phase; none until that phase begins.</summary>
    public SynchronizingObject Sync;

    /// <summary>The frame effect of the last "cutin_in" any scan met; a "cutin_out" closes that one.</summary>
    public static string s_cutin = "";

    /// <summary>
    /// The call nodes of a syntax tree in pre-order, leaving out function definitions and all that is in them. The
    /// environment is taken but not read: a call node carries its name as written.
    /// </summary>
    public static List<GValue> GetCallFunctionLists(GValue ast, ScriptEnvironment env) =>
        ScenarioPreloadScanner.GetCallFunctionLists(ast);

    /// <summary>
    /// The asset calls a script needs before it starts, as one list of (command name, list of argument values)
    /// tuples: first those inside the "sub_" functions it calls, in call order, then its own, in call order. The
    /// machine and the process are taken but not read: a function is chosen by its name and arity alone, since the
    /// arguments have no values before the scene runs, so no clause's patterns are tried in the process.
    /// </summary>
    public static GValue GetAssetDependencies(
        GValue ast,
        ScriptEnvironment env,
        VelloqVirtualMachine vm,
        ScenarioState state
    ) =>
        GValue.List(
            ScenarioPreloadScanner
                .GetAssetDependencies(ast, env)
                .Select(call => GValue.Tuple([GValue.String(call.Name), GValue.List(call.Arguments)]))
                .ToList()
        );

    // Each dependency is handed to the loader of the command it names, with the scene's join, machine and process;
    // each adds its loads to the join and takes them out as they arrive.
    void Preload(GValue dependencies, Action<Exception> onFailed)
    {
        var env = asset.Env;
        var vm = asset.Runtime;
        var state = asset.State;
        var order = 0;
        foreach (var dependency in dependencies.list)
        {
            var name = dependency.tuple[0].sval;
            var command = CommandOf(name);
            var args = dependency.tuple[1].list.ToArray();
            var optional = args.Length > 1 ? args[1] : null;
            var started = name switch
            {
                "bgm" => command.BGMLoader(Sync, args[0], vm, state, null, onFailed),
                "ambient_play" => command.AmbientLoader(Sync, args[0], vm, state, null, onFailed),
                "background" => command.BackgroundLoader(Sync, args[0], vm, state, null, onFailed),
                "character_in" or "character_out" or "character_animation" => command.CharacterLoader(
                    Sync,
                    args[0],
                    optional,
                    vm,
                    state,
                    order++,
                    null,
                    onFailed
                ),
                // The command turns on its default table when it names none, so the preload takes that one.
                "character_lut_on" => command.LutLoader(
                    Sync,
                    args.Length > 0 ? NameOf(args[0], env) : DefaultLut,
                    vm,
                    state,
                    null,
                    onFailed
                ),
                "whole_animation" => command.AnimationLoader(Sync, args[0], vm, state, null, onFailed),
                "cutin_in" => CutinIn(command, args, vm, state, onFailed),
                "cutin_out" => command.EffectLoader(
                    Sync,
                    GValue.String(s_cutin),
                    GValue.String(CutinEnd),
                    vm,
                    state,
                    null,
                    onFailed
                ),
                "effect_animation"
                or "effect_in"
                or "effect_out"
                or "env_effect_in"
                or "env_effect_out"
                or "still_in"
                or "still_out" => command.EffectLoader(Sync, args[0], optional, vm, state, null, onFailed),
                "item_in" or "item_out" => command.ItemLoader(
                    Sync,
                    (uint)args[0].Int(),
                    args[1],
                    args[2],
                    vm,
                    state,
                    null,
                    onFailed
                ),
                "show_tips" => command.TipsUIViewLoader(Sync, args[0], vm, state, null, onFailed),
                _ => throw new NotSupportedException(name + " assets cannot be loaded yet"),
            };
            if (started is null)
                continue;
            AssetLoaders.AddRange(started);
            state.AssetLoaders.Add(started);
        }
    }

    IAssetLoader[] CutinIn(
        ScenarioCommandBase command,
        GValue[] args,
        VelloqVirtualMachine vm,
        ScenarioState state,
        Action<Exception> onFailed
    )
    {
        s_cutin = NameOf(args[2], asset.Env);
        return command.CutsceneLoader(
            Sync,
            args[0],
            null,
            args[2],
            GValue.String(CutinStart),
            vm,
            state,
            null,
            onFailed
        );
    }

    // The scan keeps only calls of built-in commands, so every name it gives has its command object.
    ScenarioCommandBase CommandOf(string name) =>
        (ScenarioCommandBase)
            asset
                .Env.ModuleManager.Get(VelloqModuleManager.GLOBAL)
                .m_Functions[name]
                .First(function => !function.isUserFunction)
                .builtinFunction.commandObject;

    static string NameOf(GValue value, ScriptEnvironment env) => value.sval ?? value.String(env);
}
