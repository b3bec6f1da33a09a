namespace Engine;

/// <summary>
/// An asynchronous scene load or unload, carried out by the frame loop. A routine can yield it to wait for the end.
/// A load holds before activating while <see cref="allowSceneActivation"/> is false.
/// </summary>
public sealed class SceneOperation : IWaitCondition
{
    internal SceneOperation(Scene scene, bool isLoad)
    {
        this.scene = scene;
        this.isLoad = isLoad;
    }

    /// <summary>The scene being loaded or unloaded.</summary>
    public Scene scene { get; }

    internal bool isLoad { get; }

    /// <summary>True once the operation has finished.</summary>
    public bool isDone { get; private set; }

    /// <summary>0 at first, 0.9 when a load waits for activation, 1 when done.</summary>
    public float progress { get; internal set; }

    /// <summary>Whether a load may activate its scene once built. Defaults to true.</summary>
    public bool allowSceneActivation { get; set; } = true;

    bool IWaitCondition.keepWaiting => !isDone;

    /// <summary>Raised from the frame loop when the operation finishes; a handler added after that is not called.</summary>
    public event Action<SceneOperation>? completed;

    internal void Complete()
    {
        if (isDone)
            return;
        isDone = true;
        progress = 1f;
        completed?.Invoke(this);
    }
}
