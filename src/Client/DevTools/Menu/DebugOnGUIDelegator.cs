using Engine;
using Engine.Immediate;

/// <summary>
/// The carrier of one drawing action for the immediate-mode GUI: whoever registers an action with
/// <see cref="SetOnGUI"/> has it run in every GUI pass until it registers another or none. The carrier object is made
/// on first use and kept across scene loads.
/// </summary>
public sealed class DebugOnGUIDelegator : GuiBehaviour
{
    static bool stamp;
    static SceneObject trunk;
    static DebugOnGUIDelegator instance;

    public Action onGUI;

    /// <summary>Stores the action to draw with (none stops drawing); makes the carrier first when needed.</summary>
    public static void SetOnGUI(Action onGUI)
    {
        // A carrier that has been destroyed (its engine closed and a new one started in the same process) is made
        // again: the stamp alone would leave every later call without one, and the overlay silently gone.
        if (!stamp || trunk is null || !trunk)
        {
            trunk = new SceneObject(nameof(DebugOnGUIDelegator));
            stamp = trunk is not null;
            EngineObject.KeepAcrossLoads(trunk);
            instance = null;
        }
        if (trunk && (instance is null || !instance))
            instance = trunk.AddComponent<DebugOnGUIDelegator>();
        if (instance)
            instance.onGUI = onGUI;
    }

    /// <summary>The behaviour, or none before the first <see cref="SetOnGUI"/>.</summary>
    public static DebugOnGUIDelegator GetInstance() => instance;

    public override void OnGuiPass() => onGUI?.Invoke();
}
