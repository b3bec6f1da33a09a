/*
 * Holds the tables that a script run shares and turns a call's key into the function clause to
 * run. The constructor numbers the atoms, creates the "global" module and sizes the scratch pools.
 * Host commands and the functions of a compiled tree are then registered in that module, and
 * GetFunction looks calls up there or in a module the key names. Processes are found by their
 * state's id, which also keys the links.
 */
using System.Globalization;

namespace Velloq;

/// <summary>
/// Where scripts run: the functions they may call, the atoms, the macros, the running processes and the
/// scratch pools of the virtual machine. Hosts derive from it to add what their commands share.
/// </summary>
public partial class ScriptEnvironment
{
    const int MAX_RECURSION_LEVEL = 32;

    /// <summary>Atoms registered before anything else, so they get the numbers 0 to 10.</summary>
    static readonly string[] WellKnownAtoms =
    [
        "false",
        "true",
        "ok",
        "error",
        "stop",
        "erase",
        "_",
        "required",
        "optional",
        "define_argument",
        "undefined",
    ];

    public VelloqModuleManager ModuleManager;
    public bool DebugSeekMode;
    public bool suppress_error;
    public int MaxRecursionLevel;
    public AtomTable atom_table;
    public Dictionary<string, string> defines;
    /// <summary>
    /// Maps a watched process id to the ids watching it: Monitor(1, 2) adds 1 to the set under 2.
    /// </summary>
    public Dictionary<int, HashSet<int>> links;
    public List<VelloqProcess> Processes;
    public List<VelloqProcess> RemoveList;
    public GValueStackPool TempStack;
    public GValueListPool TempList;
    public Action EndCallback;

    public ScriptEnvironment()
    {
        ModuleManager = new VelloqModuleManager();
        MaxRecursionLevel = MAX_RECURSION_LEVEL;
        atom_table = new AtomTable();
        defines = new Dictionary<string, string>(StringComparer.Ordinal);
        links = new Dictionary<int, HashSet<int>>();
        Processes = new List<VelloqProcess>();
        RemoveList = new List<VelloqProcess>();
        foreach (var name in WellKnownAtoms)
            atom_table.Register(name);
        // Gives each node kind an atom under its own enum number, the number a node carries in
        // element 0; LOAD_CONST is named "load_const".
        foreach (var kind in Enum.GetValues<AstNodeType>())
            atom_table.Register(kind.ToString().ToLowerInvariant(), (int)kind);
        ModuleManager.Register(VelloqModuleManager.GLOBAL, new VelloqScriptModule());
        // Both pools are sized once here, so raising MaxRecursionLevel later does not enlarge
        // them. A Fetch with all 32 members in use throws.
        TempStack = new GValueStackPool(MaxRecursionLevel);
        TempList = new GValueListPool(MaxRecursionLevel);
    }

    VelloqScriptModule Global => ModuleManager.Get(VelloqModuleManager.GLOBAL);

    /// <summary>
    /// The tables end up null, so this may run only once, and nothing may register or look up
    /// functions afterwards.
    /// </summary>
    public virtual void Destroy()
    {
        TempStack.Destroy();
        TempList.Destroy();
        TempStack = null;
        TempList = null;
        Processes.Clear();
        RemoveList.Clear();
        defines.Clear();
        links.Clear();
        Processes = null;
        RemoveList = null;
        defines = null;
        links = null;
        atom_table.Destroy();
        ModuleManager.Destroy();
        atom_table = null;
        ModuleManager = null;
    }

    public void Register(VelloqScriptCommandBase command)
    {
        if (string.IsNullOrEmpty(command.Name))
            throw new Exception("function name is null");
        // Name and Description are read now, so renaming the command later leaves it registered
        // under the old name.
        Global.Register(
            command.Name,
            new VelloqFunctionDefinition(command) { Name = command.Name, Description = command.Description }
        );
    }

    public void Register(string name, VelloqFunctionDefinition definition)
    {
        if (string.IsNullOrEmpty(name))
            throw new Exception("function name is null");
        Global.Register(name, definition);
    }

    /// <summary>Registers every function definition of a compiled tree, in document order, in "global".</summary>
    public void RegsiterUserFunctions(GValue ast)
    {
        var pending = new Stack<GValue>();
        pending.Push(ast);
        while (pending.Count > 0)
        {
            var node = pending.Pop();
            if (node.type != GValType.TUPLE || node.tuple_length == 0)
                continue;
            if (node.tuple[0].type == GValType.ATOM && node.tuple[0].lval == (int)AstNodeType.DEFINE_FUNCTION)
            {
                Global.Register(node.tuple[1].String(this), node);
                // The definition's own body is not searched, so a function defined inside it is
                // not registered.
                continue;
            }
            // Child nodes are looked for only in the last element, and only when that is a list.
            var last = node.tuple[node.tuple_length - 1];
            if (last.type != GValType.LIST)
                continue;
            // Pushed from the back so that the first child is popped first: for [f, g], g goes in
            // before f, and f is registered first.
            for (var i = last.list.Count - 1; i >= 0; i--)
                pending.Push(last.list[i]);
        }
    }

    /// <summary>The clause that takes a call; a list key names the module and the function.</summary>
    public VelloqFunctionEntry GetFunction(
        GValue key,
        ScriptEnvironment env,
        GValue node,
        VelloqVirtualMachine vm,
        ProcessState state,
        GValue[] arguments
    )
    {
        if (key.type == GValType.LIST)
            return ModuleManager
                .Get(key.list[0].String(env))
                .GetFunctionByNameWithArity(key.list[1].String(env), node, env, vm, state, arguments);
        return Global.GetFunctionByNameWithArity(key.String(env), node, env, vm, state, arguments);
    }

    public void Log(string text) => Console.WriteLine(text);

    public void LogFormat(string format, params object[] values) =>
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, format, values));

    public void DumpAtom() => atom_table.Dump();
}
