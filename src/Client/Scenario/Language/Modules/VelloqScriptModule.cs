/*
 * Keeps a module's functions as lists of clauses under each name and picks the clause for a call.
 * Both Register overloads append to the list that Entries finds or makes, so registration order
 * decides which clause is tried first. GetFunctionByNameWithArity walks that list and asks Fits to
 * test patterns and guard inside a temporary variable scope.
 */
using System.Collections;

namespace Velloq;

/// <summary>
/// Functions of one module by name. A name may hold built-in and script clauses side by side, tried in
/// registration order.
/// </summary>
public sealed class VelloqScriptModule : IEnumerable<VelloqFunctionEntry>
{
    const int PARAMETERS = 3;
    const int GUARD = 5;

    public IVelloqModule mon;
    public string Name;
    public Dictionary<string, List<VelloqFunctionEntry>> m_Functions = new(StringComparer.Ordinal);

    public void Register(string name, VelloqFunctionDefinition definition) =>
        Entries(name)
            .Add(
                new VelloqFunctionEntry
                {
                    Name = name,
                    builtinFunction = definition,
                    Arity = definition.Arguments?.Length ?? 0,
                }
            );

    /// <summary>
    /// Definition tuples are read by position: the parameter count at 2, patterns at 3, the body at
    /// 4 and the guard at 5.
    /// </summary>
    public void Register(string name, GValue definition) =>
        Entries(name)
            .Add(
                new VelloqFunctionEntry
                {
                    Name = name,
                    userFunction2 = definition,
                    Arity = definition.tuple[2].lval,
                }
            );

    List<VelloqFunctionEntry> Entries(string name)
    {
        if (!m_Functions.TryGetValue(name, out var entries))
            m_Functions[name] = entries = new List<VelloqFunctionEntry>();
        return entries;
    }

    public bool Exists(string name) => m_Functions.ContainsKey(name);

    /// <summary>
    /// The clause that takes a call: the first built-in entry whatever the arguments, or the first script
    /// clause whose arity, patterns and guard fit. Pattern bindings move into the caller's call scope.
    /// </summary>
    public VelloqFunctionEntry GetFunctionByNameWithArity(
        string name,
        GValue arity_parent,
        ScriptEnvironment env,
        VelloqVirtualMachine vm,
        ProcessState state,
        GValue[] arguments
    )
    {
        // An unknown name gives null, while a known name with no fitting clause throws below, so
        // callers must handle both.
        if (!m_Functions.TryGetValue(name, out var entries))
            return null;
        foreach (var entry in entries)
        {
            if (!entry.isUserFunction)
                return entry;
            if (entry.Arity != arity_parent.list.Count)
                continue;
            // Each attempt binds in a scope of its own, so what a rejected clause bound is gone
            // before the next one is tried.
            state.Locals.Push();
            if (Fits(entry, env, vm, state, arguments))
            {
                state.Locals.ApplyPop();
                return entry;
            }
            state.Locals.Pop();
        }
        throw new Exception("function " + name + " does not find. 引数まちがってたりしませんか？");
    }

    static bool Fits(
        VelloqFunctionEntry entry,
        ScriptEnvironment env,
        VelloqVirtualMachine vm,
        ProcessState state,
        GValue[] arguments
    )
    {
        var patterns = entry.userFunction2.tuple[PARAMETERS].list;
        var matched = true;
        // The &= does not stop at the first mismatch: the remaining patterns are still matched,
        // and their bindings go with the discarded scope.
        for (var i = 0; i < patterns.Count; i++)
            matched &= PatternMatcher.IsMatch(patterns[i], arguments[i], vm, env, state);
        if (!matched || vm == null)
            return matched;
        var guard = entry.userFunction2.tuple[GUARD].list;
        if (guard.Count == 0)
            return true;
        // The guard sees arguments under the text in each pattern's second element: parameter X
        // called with 5 gives X = 5.
        for (var i = 0; i < patterns.Count; i++)
            state.Locals.Set(patterns[i].tuple[1].String(env), arguments[i]);
        // Runs in a temporary process, so a crash in the guard does not mark the caller's process
        // as crashed.
        var result = vm.Evalulate<ProcessState>(env, state, guard[0], state.cur_level + 1);
        return result != null && result.lval == GValue.TRUE_ATOM;
    }

    public void Clear()
    {
        if (m_Functions == null)
            return;
        // Entries are cleared before their lists, because emptying the lists first would leave no
        // way to reach them.
        foreach (var entry in m_Functions.Values.SelectMany(e => e))
            entry.Clear();
        foreach (var entries in m_Functions.Values)
            entries.Clear();
        m_Functions.Clear();
    }

    public IEnumerator<VelloqFunctionEntry> GetEnumerator() => m_Functions.Values.SelectMany(e => e).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
