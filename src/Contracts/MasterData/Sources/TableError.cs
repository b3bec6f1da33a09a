namespace Contracts.MasterData;

/// <summary>A fault in the table sources: the file (relative to the tables folder), its 1-based line (0: the whole file) and what is wrong.</summary>
public sealed record TableError(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}({Line}): {Message}" : $"{File}: {Message}";
}
