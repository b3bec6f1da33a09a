using Engine;

/// <summary>Says in the log, as a warning, whenever its object is switched on or off.</summary>
public sealed class DebugDisableEnableNotifier : Behaviour
{
    protected override void OnEnable() => Log.Warning("enabled:" + sceneObject.name);

    protected override void OnDisable() => Log.Warning("disabled:" + sceneObject.name);
}
