namespace ContentCompiler.Battle;

/// <summary>The source line of each value path of a converted text; a path without its own line takes its parent's.</summary>
public sealed class LineMap
{
    private readonly Dictionary<string, int> lines = new(StringComparer.Ordinal);

    public void Add(string where, long line) => lines.TryAdd(where, (int)line);

    public int LineOf(string where)
    {
        for (var path = where; path.Length > 0; path = Parent(path))
            if (lines.TryGetValue(path, out var line))
                return line;
        return 0;
    }

    private static string Parent(string path)
    {
        var cut = Math.Max(path.LastIndexOf('.'), path.LastIndexOf('['));
        return cut <= 0 ? "" : path[..cut];
    }
}
