namespace ContentCompiler.Scripts;

/// <summary>One problem in a script source, at a line and column (both from 1).</summary>
public sealed record ScriptError(string File, int Line, int Column, string Message)
{
    public override string ToString() => $"{File}:{Line}:{Column}: {Message}";
}
