using System.Collections.Generic;
using System.Text.RegularExpressions;
using Velloq;

/// <summary>
/// Finds the asset command calls of a scene script with their arguments as written: calls of the script itself,
/// and one level into library functions whose name holds "sub_" and more, whose parameters take the caller's constants.
/// </summary>
public static class ScenarioPreloadScanner
{
    static readonly Regex Followed = new("sub_.+", RegexOptions.CultureInvariant);
    const string VariableNotSupported = "not implmented yet";
    const int Parameters = 3;
    const int Body = 4;

    public static readonly HashSet<string> AssetCommands =
    [
        "bgm",
        "ambient_play",
        "background",
        "character_animation",
        "character_in",
        "character_out",
        "character_lut_on",
        "cutin_in",
        "cutin_out",
        "effect_animation",
        "effect_in",
        "effect_out",
        "env_effect_in",
        "env_effect_out",
        "still_in",
        "still_out",
        "item_in",
        "item_out",
        "whole_animation",
        "show_tips",
    ];

    public readonly record struct Call(string Name, GValue[] Arguments);

    /// <summary>
    /// The asset calls a script needs before it starts: first those inside the "sub_" functions it calls, in call
    /// order, then its own, in call order. Functions are looked up among those the environment knows by then: the
    /// built-in commands and the shared library.
    /// </summary>
    public static List<Call> GetAssetDependencies(GValue script, ScriptEnvironment env)
    {
        var global = env.ModuleManager.Get(VelloqModuleManager.GLOBAL);
        var none = new Dictionary<string, GValue>();
        var expanded = new List<Call>();
        var direct = new List<Call>();
        foreach (var call in GetCallFunctionLists(script))
        {
            var name = Text(call.tuple[1], env);
            var arguments = Arguments(call);
            if (AssetCommands.Contains(name))
            {
                if (Lookup(global, name, arguments.Count) is { isUserFunction: false })
                    direct.Add(new Call(name, Values(call, none, env, direct: true)));
            }
            else if (Followed.IsMatch(name) && Lookup(global, name, arguments.Count) is { isUserFunction: true } entry)
                Expand(entry.userFunction2, CallerValues(arguments, none, env), env, expanded);
        }
        expanded.AddRange(direct);
        return expanded;
    }

    // The entry a call of this many arguments reaches: a built-in command takes any number, a script function the
    // first clause of that arity. The arguments have no values before the scene runs, so a clause is chosen by its
    // arity alone and its patterns and guard are not tried.
    static VelloqFunctionEntry Lookup(VelloqScriptModule global, string name, int arity)
    {
        if (!global.m_Functions.TryGetValue(name, out var entries))
            return null;
        foreach (var entry in entries)
            if (!entry.isUserFunction || entry.Arity == arity)
                return entry;
        return null;
    }

    static List<GValue> Arguments(GValue call) => call.tuple[2].type == GValType.LIST ? call.tuple[2].list : [];

    /// <summary>
    /// The call nodes of a syntax tree in pre-order (a call, then the calls in its arguments), leaving out function
    /// definitions and all that is in them.
    /// </summary>
    public static List<GValue> GetCallFunctionLists(GValue ast)
    {
        var calls = new List<GValue>();
        var pending = new Stack<GValue>();
        pending.Push(ast);
        while (pending.Count > 0)
        {
            var node = pending.Pop();
            if (node is not { type: GValType.TUPLE, tuple_length: > 0 } || Kind(node) == AstNodeType.DEFINE_FUNCTION)
                continue;
            // A call node without its name and argument list is not one the compiler writes; it names nothing to load.
            if (Kind(node) == AstNodeType.CALL_FUNCTION && node.tuple_length >= 3)
                calls.Add(node);
            var last = node.tuple[node.tuple_length - 1];
            if (last.type != GValType.LIST)
                continue;
            for (var i = last.list.Count - 1; i >= 0; i--)
                pending.Push(last.list[i]);
        }
        return calls;
    }

    // The asset calls of a library function, its parameters bound by position to what the caller gives.
    static void Expand(GValue function, GValue[] values, ScriptEnvironment env, List<Call> into)
    {
        var parameters = function.tuple[Parameters].list;
        var bound = new Dictionary<string, GValue>();
        for (var i = 0; i < parameters.Count && i < values.Length; i++)
            if (Kind(parameters[i]) == AstNodeType.LOAD_VARIABLE && values[i] is { } value)
                bound.TryAdd(Text(parameters[i].tuple[1], env), value);
        if (function.tuple[Body].list is not [var body, ..])
            return;
        foreach (var call in GetCallFunctionLists(body))
        {
            var name = Text(call.tuple[1], env);
            if (AssetCommands.Contains(name))
                into.Add(new Call(name, Values(call, bound, env, direct: false)));
        }
    }

    // What a caller gives a library function, one value a position: what its argument holds as written. A constant
    // passes the text it is defined as, since its name names no asset and the preload would fail on it.
    static GValue[] CallerValues(List<GValue> arguments, Dictionary<string, GValue> none, ScriptEnvironment env)
    {
        var values = new GValue[arguments.Count];
        for (var i = 0; i < arguments.Count; i++)
        {
            var argument = arguments[i];
            values[i] = Kind(argument) switch
            {
                AstNodeType.MACRO or AstNodeType.LOAD_ATOM => Value(argument, none, env, direct: true),
                _ => argument is { type: GValType.TUPLE, tuple_length: > 1 } ? argument.tuple[1] : null,
            };
        }
        return values;
    }

    // A direct call is one the scene script makes itself, outside the library functions.
    static GValue[] Values(GValue call, Dictionary<string, GValue> bound, ScriptEnvironment env, bool direct)
    {
        var values = new List<GValue>();
        if (call.tuple[2].type == GValType.LIST)
            foreach (var argument in call.tuple[2].list)
                if (Value(argument, bound, env, direct) is { } value)
                    values.Add(value);
        return values.ToArray();
    }

    // A literal argument, a macro or a parameter bound to the caller's literal. A direct call cannot take a variable
    // (nothing binds it before the scene runs); any other argument of it is read as written. An atom or a macro inside
    // a library function counts like one the caller gives, so that the arguments after it keep their places.
    static GValue Value(GValue argument, Dictionary<string, GValue> bound, ScriptEnvironment env, bool direct) =>
        Kind(argument) switch
        {
            AstNodeType.LOAD_CONST => argument.tuple[1],
            AstNodeType.LOAD_ATOM => argument.tuple[1],
            AstNodeType.MACRO => env.defines.TryGetValue(Text(argument.tuple[1], env), out var text)
                ? GValue.String(text)
            : direct ? argument.tuple[1]
            : null,
            AstNodeType.LOAD_VARIABLE => bound.TryGetValue(Text(argument.tuple[1], env), out var value) ? value
            : direct ? throw new InvalidOperationException(VariableNotSupported)
            : null,
            _ => direct && argument is { type: GValType.TUPLE, tuple_length: > 1 } ? argument.tuple[1] : null,
        };

    static AstNodeType Kind(GValue node) =>
        node is { type: GValType.TUPLE, tuple_length: > 0 } && node.tuple[0].type == GValType.ATOM
            ? (AstNodeType)node.tuple[0].lval
            : 0;

    static string Text(GValue value, ScriptEnvironment env) =>
        value.type == GValType.STRING || value.sval is not null ? value.sval : value.String(env);
}
