namespace ContentCompiler.Tests.Tables;

/// <summary>A scratch copy of the repository's table sources that a test may change before compiling it.</summary>
internal sealed class TableSources : IDisposable
{
    public TableSources()
    {
        Folder = Path.Combine(Path.GetTempPath(), $"tables-{Guid.NewGuid():N}");
        foreach (string source in Directory.EnumerateFiles(RepositoryTables, "*.csv", SearchOption.AllDirectories))
        {
            string target = Path.Combine(Folder, Path.GetRelativePath(RepositoryTables, source));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target);
        }
    }

    public static string RepositoryRoot { get; } = FindRoot();

    public static string RepositoryTables => Path.Combine(RepositoryRoot, "content", "tables");

    public static string KeyMaterial => Path.Combine(RepositoryRoot, "content", Cryptograph.KeyMaterialFileName);

    public string Folder { get; }

    public string PathOf(string table) =>
        Directory.EnumerateFiles(Folder, table + ".csv", SearchOption.AllDirectories).Single();

    /// <summary>Appends lines to a table's source and returns the line number of the first one.</summary>
    public int Append(string table, params string[] lines)
    {
        string path = PathOf(table);
        int first = File.ReadAllLines(path).Length + 1;
        File.AppendAllLines(path, lines);
        return first;
    }

    /// <summary>Takes rows out of a table's source by their first cells (<c>"2,5,"</c>); each must stand there.</summary>
    public void Remove(string table, params string[] starts)
    {
        string path = PathOf(table);
        List<string> lines = [.. File.ReadAllLines(path)];
        foreach (string start in starts)
        {
            Assert.Equal(1, lines.RemoveAll(l => l.StartsWith(start, StringComparison.Ordinal)));
        }

        File.WriteAllLines(path, lines);
    }

    /// <summary>The line number of the row whose first cells are <paramref name="start"/>.</summary>
    public int LineOf(string table, string start) =>
        File.ReadAllLines(PathOf(table)).ToList().FindIndex(l => l.StartsWith(start, StringComparison.Ordinal)) + 1;

    /// <summary>A row of a table's source with the given cells (<c>column=value</c>) and every other cell empty.</summary>
    public string Row(string table, params string[] cells)
    {
        string[] header = File.ReadLines(PathOf(table)).First(l => !l.StartsWith('#')).Split(',');
        var values = cells.Select(c => c.Split('=', 2)).ToDictionary(c => c[0], c => c[1]);
        Assert.All(values.Keys, k => Assert.Contains(k, header));
        return string.Join(',', header.Select(h => values.GetValueOrDefault(h, "")));
    }

    /// <summary>The relative file name that errors use for a table's source.</summary>
    public string FileOf(string table) => Path.GetRelativePath(Folder, PathOf(table)).Replace('\\', '/');

    public void Dispose() => Directory.Delete(Folder, true);

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !Directory.Exists(Path.Combine(folder.FullName, "content", "tables")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("the repository's content/tables folder");
    }
}
