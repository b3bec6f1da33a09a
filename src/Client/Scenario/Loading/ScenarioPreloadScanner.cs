using System.Collections.Generic;
using Velloq;

/// <summary>
/// Finds the asset command calls of a scene script with their arguments as written: calls of the script itself,
/// and one level into library functions whose name holds "sub_", whose parameters take the caller's constants.
/// </summary>
public static class ScenarioPreloadScanner
{
    const string Followed = "sub_";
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

    public static List<Call> Calls(GValue script, GValue library, ScriptEnvironment env)
    {
        var functions = Functions(library, env);
        var calls = new List<Call>();
        Walk(script, new Dictionary<string, GValue>(), functions, env, calls, true);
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

    static void Walk(
        GValue node,
        Dictionary<string, GValue> bound,
        Dictionary<string, List<GValue>> functions,
        ScriptEnvironment env,
        List<Call> calls,
        bool follow
    )
    {
        if (node is not { type: GValType.TUPLE, tuple_length: > 0 })
            return;
        if (Kind(node) == AstNodeType.DEFINE_FUNCTION)
            return;
        if (Kind(node) == AstNodeType.CALL_FUNCTION && node.tuple_length >= 3)
            Visit(node, bound, functions, env, calls, follow);
        foreach (var child in node.tuple)
            if (child.type == GValType.LIST)
                foreach (var item in child.list)
                    Walk(item, bound, functions, env, calls, follow);
    }

    static void Visit(
        GValue node,
        Dictionary<string, GValue> bound,
        Dictionary<string, List<GValue>> functions,
        ScriptEnvironment env,
        List<Call> calls,
        bool follow
    )
    {
        var name = Text(node.tuple[1], env);
        var written = node.tuple[2].type == GValType.LIST ? node.tuple[2].list : new List<GValue>();
        var values = new List<GValue>();
        foreach (var argument in written)
            if (Value(argument, bound, env) is { } value)
                values.Add(value);
        if (AssetCommands.Contains(name))
        {
            calls.Add(new Call(name, values.ToArray()));
            return;
        }
        if (!follow || !name.Contains(Followed) || !functions.TryGetValue(name, out var clauses))
            return;
        foreach (var clause in clauses)
        {
            var parameters = clause.tuple[Parameters].list;
            if (parameters.Count != values.Count)
                continue;
            var inner = new Dictionary<string, GValue>();
            for (var i = 0; i < parameters.Count; i++)
                if (Kind(parameters[i]) == AstNodeType.LOAD_VARIABLE)
                    inner[Text(parameters[i].tuple[1], env)] = values[i];
            foreach (var statement in clause.tuple[Body].list)
                Walk(statement, inner, functions, env, calls, false);
            return;
        }
    }

    // A literal argument, a macro or a parameter bound to the caller's literal; anything else is not read.
    static GValue Value(GValue argument, Dictionary<string, GValue> bound, ScriptEnvironment env) =>
        Kind(argument) switch
        {
            AstNodeType.LOAD_CONST => argument.tuple[1],
            AstNodeType.LOAD_ATOM => GValue.Atom(env.atom_table.Register(Text(argument.tuple[1], env))) is var atom
                ? Named(atom, Text(argument.tuple[1], env))
                : null,
            AstNodeType.MACRO => env.defines.TryGetValue(Text(argument.tuple[1], env), out var text)
                ? GValue.String(text)
                : null,
            AstNodeType.LOAD_VARIABLE => bound.TryGetValue(Text(argument.tuple[1], env), out var value) ? value : null,
            _ => null,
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
