/*
 * Turns engine callbacks into lines such as "A.Update" in one list, so that a test can compare the
 * order of callbacks across objects.
 */
using Engine;

namespace Engine.Tests.Support;

/// <summary>A behaviour that writes each callback it receives, with its name, to a shared journal.</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Shared by all recorders and not emptied here: a test that compares it clears it first.
    /// </summary>
    public static readonly List<string> Journal = [];

    public Action<Recorder>? onAwake;
    public Action<Recorder>? onUpdate;

    protected override void Awake()
    {
        Write("Awake");
        onAwake?.Invoke(this);
    }

    protected override void OnEnable() => Write("OnEnable");

    protected override void Start() => Write("Start");

    protected override void FixedUpdate() => Write("FixedUpdate");

    protected override void Update()
    {
        Write("Update");
        // Runs after the entry is written, so whatever the hook records comes after "Update".
        onUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Write("LateUpdate");

    protected override void OnDisable() => Write("OnDisable");

    protected override void OnDestroy() => Write("OnDestroy");

    private void Write(string callback) => Journal.Add($"{name}.{callback}");
}
