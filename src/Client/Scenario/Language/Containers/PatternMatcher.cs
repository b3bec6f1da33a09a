namespace Velloq;

/// <summary>
/// Decides whether a value fits a pattern node of a compiled script, binding unbound variables in the
/// innermost scope of the process as it goes. Bindings made before a failing element stay bound.
/// </summary>
public static class PatternMatcher
{
    const string WILDCARD = "_";

    public static bool IsMatch(
        GValue pattern,
        GValue value,
        VelloqVirtualMachine vm,
        ScriptEnvironment env,
        ProcessState state
    )
    {
        var kind = (AstNodeType)pattern.tuple[0].lval;
        var payload = pattern.tuple[1];
        switch (kind)
        {
            case AstNodeType.LOAD_CONST:
                return string.Equals(payload.sval, value.sval, StringComparison.Ordinal);
            case AstNodeType.LOAD_TUPLE:
                return value.type == GValType.TUPLE && MatchElements(payload.list, value.tuple, 0, vm, env, state);
            case AstNodeType.LOAD_VARIABLE:
                return MatchVariable(payload.String(env), value, state);
            case AstNodeType.LOAD_LIST:
                if (value.type != GValType.LIST)
                    return false;
                if (payload.list.Count == 0)
                    return value.list.Count == 0;
                return MatchElements(payload.list, value.list, 0, vm, env, state);
            case AstNodeType.LOAD_ATOM:
                return env.atom_table.Lookup(payload.String(env)) == value.lval;
            case AstNodeType.CONS:
                return value.type == GValType.LIST && MatchCons(payload.list, value.list, vm, env, state);
            default:
                throw new Exception(kind + " does not implemented yet");
        }
    }

    static bool MatchVariable(string name, GValue value, ProcessState state)
    {
        if (name == WILDCARD)
            return true;
        if (state.Locals.ContainsKey2(name))
            return state.Locals.Get2(name).Equals(value);
        state.Locals.Set(name, GValue.CopyFrom(value));
        return true;
    }

    /// <summary>Element patterns against the values from <paramref name="start"/> on, as far as both go.</summary>
    static bool MatchElements(
        List<GValue> patterns,
        IReadOnlyList<GValue> values,
        int start,
        VelloqVirtualMachine vm,
        ScriptEnvironment env,
        ProcessState state
    )
    {
        for (var i = 0; i < patterns.Count && start + i < values.Count; i++)
            if (!IsMatch(patterns[i], values[start + i], vm, env, state))
                return false;
        return true;
    }

    // Head lists consume entries from the front and a variable takes the rest. A head longer than the
    // value is no match, so a pattern never reads past the end of the list. A head list starts at the
    // entries the heads before it left, not at its own place among the parts: counted from its place, a
    // second head list would match again the entries that the first one took and bind them twice.
    static bool MatchCons(
        List<GValue> parts,
        List<GValue> values,
        VelloqVirtualMachine vm,
        ScriptEnvironment env,
        ProcessState state
    )
    {
        var offset = 0;
        foreach (var part in parts)
        {
            switch ((AstNodeType)part.tuple[0].lval)
            {
                case AstNodeType.LOAD_VARIABLE:
                    var rest = offset <= values.Count ? values.GetRange(offset, values.Count - offset) : [];
                    if (!IsMatch(part, GValue.List(rest), vm, env, state))
                        return false;
                    break;
                case AstNodeType.LOAD_LIST:
                    var heads = part.tuple[1].list;
                    if (offset + heads.Count > values.Count)
                        return false;
                    if (!MatchElements(heads, values, offset, vm, env, state))
                        return false;
                    offset += heads.Count;
                    break;
                default:
                    throw new Exception("invalid");
            }
        }
        return true;
    }
}
