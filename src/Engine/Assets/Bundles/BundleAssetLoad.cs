namespace Engine;

/// <summary>The load of every object of a bundle; <see cref="allAssets"/> is null when nothing could be loaded.</summary>
public sealed class BundleAssetLoad : IWaitCondition
{
    internal BundleAssetLoad(EngineObject[] assets)
    {
        allAssets = assets;
    }

    public EngineObject[]? allAssets { get; }

    public bool isDone => true;

    public float progress => 1f;

    bool IWaitCondition.keepWaiting => false;
}
