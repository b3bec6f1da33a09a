namespace ContentCompiler.Build;

/// <summary>A mistake in the content, at a file (relative to the content folder) and a line (0 for the whole file).</summary>
public sealed record ContentError(string file, int line, string message)
{
    public override string ToString() => line > 0 ? $"{file}:{line}: {message}" : $"{file}: {message}";
}
