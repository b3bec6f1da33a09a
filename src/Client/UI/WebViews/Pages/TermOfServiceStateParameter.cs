namespace Nemor;

/// <summary>What the terms page needs of its host: the loaded web-view modal.</summary>
public interface TermOfServiceStateParameter
{
    PrimitiveAssetLoader<Engine.SceneObject> modalWebViewUIViewUIAssetLoader { get; }
}

/// <summary>What the privacy policy page needs of its host: the loaded web-view modal.</summary>
public interface PrivacyPolicyStateParameter
{
    PrimitiveAssetLoader<Engine.SceneObject> modalWebViewUIViewUIAssetLoader { get; }
}
