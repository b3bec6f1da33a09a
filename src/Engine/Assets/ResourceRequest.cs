namespace Engine;

/// <summary>A load of a built-in resource. Files are small, so the result is there when the request is made.</summary>
public sealed class ResourceRequest : IWaitCondition
{
    internal ResourceRequest(EngineObject? asset)
    {
        this.asset = asset;
    }

    /// <summary>The loaded object, or null when there is none of the asked type at the path.</summary>
    public EngineObject? asset { get; }

    public bool isDone => true;

    public float progress => 1f;

    bool IWaitCondition.keepWaiting => false;
}
