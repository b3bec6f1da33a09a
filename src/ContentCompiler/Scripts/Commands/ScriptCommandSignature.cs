namespace ContentCompiler.Scripts.Commands;

/// <summary>
/// A command as the compiler knows it. <see cref="Variadic"/>: the last parameter repeats.
/// <see cref="Preloaded"/>: the scene loader reads the call's arguments to load assets before the scene
/// starts, so they must be written out, not computed.
/// </summary>
public sealed record ScriptCommandSignature(
    string Name,
    IReadOnlyList<ScriptParameter> Parameters,
    bool Variadic,
    bool Preloaded
)
{
    public int MinimumArguments => Parameters.Count(p => p.Required);

    public ScriptParameter ParameterAt(int index) =>
        index < Parameters.Count ? Parameters[index]
        : Variadic ? Parameters[^1]
        : null;
}
