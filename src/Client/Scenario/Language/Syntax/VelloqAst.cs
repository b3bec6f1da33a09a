namespace Velloq;

/// <summary>A syntax tree in object form.</summary>
public sealed class VelloqAst
{
    public VelloqAstNode root;

    public void Dump(ScriptEnvironment env) { }
}
