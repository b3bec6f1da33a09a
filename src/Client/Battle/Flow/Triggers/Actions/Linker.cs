using Engine;

namespace Corvel.AssetLink;

/// <summary>A scene component with a trigger engine of its own, stepped after each frame unless its owner steps it.</summary>
public class Linker : Behaviour
{
    public enum UpdateMode
    {
        AUTO = 0,
        MANUAL = 1,
    }

    public UpdateMode Mode;
    private readonly AssetLink _assetLink = new();

    public void Monitor(IMonitor monitor) => _assetLink.Monitor(monitor);

    public void Demonitor(IMonitor monitor) => _assetLink.Demonitor(monitor);

    public void RegisterObserver(ActionObserver obs) => _assetLink.RegisterObserver(obs);

    public void RegisterHandler(string key, HandlerNode node) => _assetLink.RegisterHandler(key, node);

    /// <summary>Raises a key that is due at once.</summary>
    public void RaiseEvent(string key, IMonitor monitor) => _assetLink.RaiseEvent(key, monitor, null);

    public void Execute(float deltaTime) => _assetLink.Execute(deltaTime);

    protected override void LateUpdate()
    {
        if (Mode == UpdateMode.AUTO)
            _assetLink.Execute(Time.deltaTime);
    }

    protected override void OnDestroy() => _assetLink.Destroy();
}
