namespace ContentCompiler.Scripts;

/// <summary>What the content holds, as far as scripts name it.</summary>
public interface IScriptAssetCatalog
{
    /// <summary>Whether the asset exists; null when the catalog does not know assets of that kind.</summary>
    bool? Exists(ScriptAsset asset);
}
