namespace ContentCompiler.Scripts;

/// <summary>The compiled document, or the errors that kept the source from compiling.</summary>
public sealed record ScriptCompileResult(
    byte[] Bytes,
    IReadOnlyList<ScriptError> Errors,
    IReadOnlyList<ScriptFunctionInfo> Functions
)
{
    public bool Succeeded => Errors.Count == 0;
}
