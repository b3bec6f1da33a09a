namespace ContentCompiler.Scripts;

/// <summary>
/// A named thing a script refers to; <see cref="Owner"/> is the character or effect an animation or a pose belongs
/// to, and for a message the script file whose message table holds it.
/// </summary>
public sealed record ScriptAsset(ScriptAssetKind Kind, string Name, string Owner = null);
