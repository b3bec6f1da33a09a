using System.Runtime.CompilerServices;
using CHFSM;

namespace Scenarios.Runner;

/// <summary>
/// Which states of the game's tree a run went through. Each scenario process records the states it entered into a
/// file of class names; the pool joins them and lists the states of the tree that no scenario entered.
/// </summary>
public static class StateCoverage
{
    /// <summary>Tells a scenario process where to write the class names of the states it entered.</summary>
    public const string FileOption = "--states-file";

    /// <summary>
    /// Starts recording; disposing stops and writes the names, one a line, sorted, with those of the game processes
    /// the run started (see <see cref="ChildFile"/>).
    /// </summary>
    public static IDisposable Record(string file) => recorder = new Recorder(file);

    private static Recorder? recorder;

    /// <summary>
    /// Where a game process that this run starts writes the states it entered, or null when this run records none.
    /// Each call gives a new file; the record of this run takes them in when it ends.
    /// </summary>
    public static string? ChildFile() => recorder?.NewChildFile();

    /// <summary>Every state class that the flow files put in the tree, by full name.</summary>
    public static IReadOnlyList<string> TreeStates()
    {
        // The flow files' registry fills itself when the game's module initialises.
        RuntimeHelpers.RunModuleConstructor(typeof(Kernel).Module.ModuleHandle);
        return ClassRegistry
            .All.Where(entry => typeof(State).IsAssignableFrom(entry.Type) && !entry.Type.IsAbstract)
            .Select(entry => Name(entry.Type))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The path of the tree's current states, root first: "RootStateMachine/BodyState/...".</summary>
    public static string ActivePath()
    {
        var kernel = Kernel.I;
        if (kernel is null || !kernel || kernel.GetStateMachine() is not { } root)
            return "(no state machine is running)";
        var names = new List<string> { root.GetType().Name };
        for (var state = root.current; state is not null; state = state.child?.current)
            names.Add(state.GetType().Name);
        return string.Join("/", names);
    }

    /// <summary>
    /// The list of the states that no player can enter, kept beside the scenarios: a line each, the state's full
    /// class name, then after a space why it cannot be entered; blank lines and lines from "#" on are left out.
    /// </summary>
    public static string UnreachableList => Path.Combine(AppContext.BaseDirectory, "unreachable-states.txt");

    /// <summary>The listed states, each with its reason.</summary>
    public static IReadOnlyDictionary<string, string> ReadUnreachable(string file)
    {
        var listed = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in File.ReadAllLines(file))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var space = line.IndexOf(' ');
            var name = space < 0 ? line : line[..space];
            var reason = space < 0 ? "" : line[(space + 1)..].Trim();
            if (reason.Length == 0)
                throw new FormatException($"{file}: the state {name} is listed without a reason");
            if (!listed.TryAdd(name, reason))
                throw new FormatException($"{file}: the state {name} is listed twice");
        }
        return listed;
    }

    /// <summary>
    /// Prints the states of the tree that none of the recorded runs entered, the listed unreachable ones with their
    /// reasons. False when a state outside the list was left unentered, or when the list names a state that a run
    /// entered or that the tree does not hold: either way the list no longer tells the truth.
    /// </summary>
    public static bool Report(
        IEnumerable<string> files,
        TextWriter output,
        IReadOnlyDictionary<string, string>? unreachable = null
    )
    {
        unreachable ??= new Dictionary<string, string>();
        var entered = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files.Where(File.Exists))
            entered.UnionWith(File.ReadAllLines(file).Where(line => line.Length > 0));
        var tree = TreeStates();
        var never = tree.Where(name => !entered.Contains(name)).ToList();
        var expected = never.Where(unreachable.ContainsKey).ToList();
        var unexpected = never.Where(name => !unreachable.ContainsKey(name)).ToList();
        var stale = unreachable.Keys.Where(name => !never.Contains(name)).Order(StringComparer.Ordinal).ToList();
        output.WriteLine($"States of the tree entered by no scenario: {never.Count} of {tree.Count}");
        foreach (var name in expected)
            output.WriteLine($"  {name}: {unreachable[name]}");
        if (unexpected.Count > 0)
        {
            output.WriteLine($"FAIL states: {unexpected.Count} entered by no scenario and not listed as unreachable");
            foreach (var name in unexpected)
                output.WriteLine($"  {name}");
        }
        if (stale.Count > 0)
        {
            output.WriteLine($"FAIL states: {stale.Count} listed as unreachable, but entered or not in the tree");
            foreach (var name in stale)
                output.WriteLine($"  {name}");
        }
        return unexpected.Count == 0 && stale.Count == 0;
    }

    private static string Name(Type type) => type.FullName ?? type.Name;

    private sealed class Recorder : IDisposable
    {
        private readonly string file;
        private readonly HashSet<string> names = new(StringComparer.Ordinal);
        private readonly List<string> children = [];
        private readonly StreamWriter written;

        public Recorder(string file)
        {
            this.file = file;
            // Each new name goes out at once: a game process killed on purpose keeps what it entered until then.
            written = new StreamWriter(file, append: false) { AutoFlush = true };
            StateTrace.entered += OnEntered;
        }

        private void OnEntered(State state)
        {
            if (names.Add(Name(state.GetType())))
                written.WriteLine(Name(state.GetType()));
        }

        public string NewChildFile()
        {
            lock (children)
            {
                var child = $"{file}.{Environment.ProcessId}-{children.Count + 1}.child";
                children.Add(child);
                return child;
            }
        }

        public void Dispose()
        {
            StateTrace.entered -= OnEntered;
            written.Dispose();
            lock (children)
                foreach (var child in children.Where(File.Exists))
                {
                    names.UnionWith(File.ReadAllLines(child).Where(line => line.Length > 0));
                    File.Delete(child);
                }
            File.WriteAllLines(file, names.Order(StringComparer.Ordinal));
            if (ReferenceEquals(recorder, this))
                recorder = null;
        }
    }
}
