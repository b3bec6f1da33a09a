namespace ContentCompiler.Scripts.Commands;

/// <summary>
/// The commands scripts may call, by name. A row is written as the name and its parameters, each
/// name:shape with ! when it must be written and * on the last when it repeats, for example
/// "character_move target:character! locator:locator! time:float type:easing".
/// </summary>
public sealed class ScriptCommandTable
{
    readonly Dictionary<string, ScriptCommandSignature> commands = new(StringComparer.Ordinal);
    readonly HashSet<string> preloaded;

    public ScriptCommandTable(IEnumerable<string> preloadedNames) =>
        preloaded = new HashSet<string>(preloadedNames, StringComparer.Ordinal);

    /// <summary>The commands of the scenario player.</summary>
    public static ScriptCommandTable Standard()
    {
        var table = new ScriptCommandTable(StandardCommands.Preloaded);
        foreach (var row in StandardCommands.Rows)
            table.Add(row);
        return table;
    }

    public IEnumerable<ScriptCommandSignature> All => commands.Values;

    public bool TryGet(string name, out ScriptCommandSignature signature) => commands.TryGetValue(name, out signature);

    public void Add(ScriptCommandSignature signature) => commands[signature.Name] = signature;

    /// <summary>Adds or replaces a command from a row of the form above.</summary>
    public void Add(string row)
    {
        var words = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var parameters = new List<ScriptParameter>();
        var variadic = false;
        foreach (var word in words.Skip(1))
        {
            variadic = word.EndsWith('*');
            var required = word.TrimEnd('*').EndsWith('!');
            var parts = word.TrimEnd('*', '!').Split(':');
            if (parts.Length != 2 || !Enum.TryParse<ArgumentShape>(parts[1].Replace("_", ""), true, out var shape))
                throw new FormatException($"bad parameter '{word}' in the command row '{row}'");
            parameters.Add(new ScriptParameter(parts[0], shape, required));
        }
        Add(new ScriptCommandSignature(words[0], parameters, variadic, preloaded.Contains(words[0])));
    }
}
