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
    /// order, then its own, in call order.
    /// </summary>
    public static List<Call> GetAssetDependencies(GValue script, GValue library, ScriptEnvironment env)
    {
        var functions = Functions(library, env);
        var expanded = new List<Call>();
        var direct = new List<Call>();
        var none = new Dictionary<string, GValue>();
        foreach (var call in GetCallFunctionLists(script))
        {
            var name = Text(call.tuple[1], env);
            if (AssetCommands.Contains(name))
                direct.Add(new Call(name, Values(call, none, env, direct: true)));
            else if (Followed.IsMatch(name) && functions.TryGetValue(name, out var clauses))
                Expand(clauses, Values(call, none, env, direct: false), env, expanded);
        }
        expanded.AddRange(direct);
        return expanded;
    }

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

    static Dictionary<string, List<GValue>> Functions(GValue library, ScriptEnvironment env)
    {
        var found = new Dictionary<string, List<GValue>>();
        var pending = new Stack<GValue>();
        pending.Push(library);
        while (pending.Count > 0)
        {
            var node = pending.Pop();
            if (node is not { type: GValType.TUPLE, tuple_length: > 0 })
                continue;
            if (Kind(node) == AstNodeType.DEFINE_FUNCTION)
            {
                var name = Text(node.tuple[1], env);
                if (!found.TryGetValue(name, out var clauses))
                    found[name] = clauses = new List<GValue>();
                clauses.Add(node);
                continue;
            }
            foreach (var child in node.tuple)
                if (child.type == GValType.LIST)
                    foreach (var item in child.list)
                        pending.Push(item);
        }
        return found;
    }

    // The asset calls of the first clause that takes as many values, its parameters bound to the caller's values.
    static void Expand(List<GValue> clauses, GValue[] values, ScriptEnvironment env, List<Call> into)
    {
        foreach (var clause in clauses)
        {
            var parameters = clause.tuple[Parameters].list;
            if (parameters.Count != values.Length)
                continue;
            var bound = new Dictionary<string, GValue>();
            for (var i = 0; i < parameters.Count; i++)
                if (Kind(parameters[i]) == AstNodeType.LOAD_VARIABLE)
                    bound[Text(parameters[i].tuple[1], env)] = values[i];
            foreach (var statement in clause.tuple[Body].list)
            foreach (var call in GetCallFunctionLists(statement))
            {
                var name = Text(call.tuple[1], env);
                if (AssetCommands.Contains(name))
                    into.Add(new Call(name, Values(call, bound, env, direct: false)));
            }
            return;
        }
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
            AstNodeType.LOAD_ATOM => GValue.Atom(env.atom_table.Register(Text(argument.tuple[1], env))) is var atom
                ? Named(atom, Text(argument.tuple[1], env))
                : null,
            AstNodeType.MACRO => env.defines.TryGetValue(Text(argument.tuple[1], env), out var text)
                ? GValue.String(text)
            : direct ? argument.tuple[1]
            : null,
            AstNodeType.LOAD_VARIABLE => bound.TryGetValue(Text(argument.tuple[1], env), out var value) ? value
            : direct ? throw new InvalidOperationException(VariableNotSupported)
            : null,
            _ => direct && argument is { type: GValType.TUPLE, tuple_length: > 1 } ? argument.tuple[1] : null,
        };

    static GValue Named(GValue atom, string name)
    {
        atom.sval = name;
        return atom;
    }

    static AstNodeType Kind(GValue node) =>
        node is { type: GValType.TUPLE, tuple_length: > 0 } && node.tuple[0].type == GValType.ATOM
            ? (AstNodeType)node.tuple[0].lval
            : 0;

    static string Text(GValue value, ScriptEnvironment env) =>
        value.type == GValType.STRING || value.sval is not null ? value.sval : value.String(env);
}
