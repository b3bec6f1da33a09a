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

    /// <summary>Starts recording; disposing stops and writes the names, one a line, sorted.</summary>
    public static IDisposable Record(string file) => new Recorder(file);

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

        public Recorder(string file)
        {
            this.file = file;
            StateTrace.entered += OnEntered;
        }

        private void OnEntered(State state) => names.Add(Name(state.GetType()));

        public void Dispose()
        {
            StateTrace.entered -= OnEntered;
            File.WriteAllLines(file, names.Order(StringComparer.Ordinal));
        }
    }
}
