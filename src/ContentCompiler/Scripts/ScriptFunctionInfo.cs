namespace ContentCompiler.Scripts;

/// <summary>
/// A function clause a compiled file defines, with the parameters whose values reach preloaded commands
/// (by position, with the asset kind each names): callers must pass those as literals.
/// </summary>
public sealed record ScriptFunctionInfo(
    string Name,
    int Arity,
    IReadOnlyDictionary<int, ScriptAssetKind> AssetParameters
)
{
    public bool HasAssets => AssetParameters.Count > 0 || PreloadsAssets;

    /// <summary>The body calls a preloaded command, with literal or parameter arguments.</summary>
    public bool PreloadsAssets { get; init; }

    /// <summary>
    /// The parameters the body passes to a command argument that is checked (by position, with the shape the
    /// command reads it as): a caller's literal there is checked as if written in the command.
    /// </summary>
    public IReadOnlyDictionary<int, Commands.ArgumentShape> CheckedParameters { get; init; } =
        new Dictionary<int, Commands.ArgumentShape>();
}
