namespace ContentCompiler.Scripts.Syntax;

/// <summary>Stops parsing at the first syntax error.</summary>
sealed class ScriptSyntaxException(int line, int column, string message) : Exception(message)
{
    public int Line { get; } = line;
    public int Column { get; } = column;
}
