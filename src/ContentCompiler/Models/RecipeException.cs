namespace ContentCompiler.Models;

/// <summary>A recipe that cannot be compiled, with the file and line at fault.</summary>
public sealed class RecipeException(string file, int line, string message) : Exception(message)
{
    public string file { get; } = file;
    public int line { get; } = line;
}
