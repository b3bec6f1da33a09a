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

    /// <summary>Prints the states of the tree that none of the recorded runs entered.</summary>
    public static void Report(IEnumerable<string> files, TextWriter output)
    {
        var entered = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files.Where(File.Exists))
            entered.UnionWith(File.ReadAllLines(file).Where(line => line.Length > 0));
        var tree = TreeStates();
        var never = tree.Where(name => !entered.Contains(name)).ToList();
        output.WriteLine($"States of the tree entered by no scenario: {never.Count} of {tree.Count}");
        foreach (var name in never)
            output.WriteLine($"  {name}");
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
