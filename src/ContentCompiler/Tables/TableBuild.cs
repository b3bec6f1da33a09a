using Contracts.MasterData;

namespace ContentCompiler.Tables;

/// <summary>
/// The result of compiling the table sources: every table's enciphered file under its table name
/// (<c>MasterVEK</c>, the asset and bundle name), in catalogue order, and the faults found. When there are faults
/// no table is given, because a missing or partial table fails every load group it belongs to.
/// </summary>
public sealed class TableBuild
{
    public TableBuild(IReadOnlyDictionary<string, byte[]> tables, IReadOnlyList<TableError> errors)
    {
        Tables = tables;
        Errors = errors;
    }

    public IReadOnlyDictionary<string, byte[]> Tables { get; }

    public IReadOnlyList<TableError> Errors { get; }

    public bool Succeeded => Errors.Count == 0;
}
