namespace ContentCompiler.Scripts;

/// <summary>A named thing a script refers to; <see cref="Owner"/> is the character or effect an animation belongs to.</summary>
public sealed record ScriptAsset(ScriptAssetKind Kind, string Name, string Owner = null);
