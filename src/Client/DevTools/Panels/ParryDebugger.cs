using Engine;
using static DebugPanelRows;

/// <summary>
/// The parry panel of the in-battle hub: the two chained hit slows of a parry's hit stop and a camera shake for
/// parries. Each row writes its value into the kernel's container, where the parry hit stop reads the slows; the
/// panel starts on the same values that the hit stop takes when nothing was written.
/// </summary>
public class ParryDebugger : Behaviour
{
    // Each slider row: its name (the label's too), the key it writes and its starting value.
    private static readonly (string Row, string Key, float Start)[] Sliders =
    [
        ("SlowRateFirst", "debug.parry.hitslow.rate.first", 0f),
        ("SlowFrameFirst", "debug.parry.hitslow.frame.first", 20f),
        ("SlowDelayFirst", "debug.parry.hitslow.delay.first", 0f),
        ("SlowRateSecond", "debug.parry.hitslow.rate.second", 0.2f),
        ("SlowFrameSecond", "debug.parry.hitslow.frame.second", 40f),
        ("SlowDelaySecond", "debug.parry.hitslow.delay.second", 5f),
        ("CameraShakeLevel", "debug.parry.camerashake.level", 1f),
        ("CameraShakeFrame", "debug.parry.camerashake.frame", 15f),
    ];

    private static readonly (string Row, string Key, bool Start)[] Toggles =
    [
        ("CameraShakeX", "debug.parry.camerashake.x", true),
        ("CameraShakeY", "debug.parry.camerashake.y", true),
        ("CameraShakeZ", "debug.parry.camerashake.z", false),
    ];

    // The set-up only shows the starting values; nothing reaches the container until a row is moved.
    protected override void Start()
    {
        foreach (var (row, _, start) in Sliders)
            Show(transform, row, row + ": {0}", start);
        foreach (var (row, _, start) in Toggles)
            ToggleAt(transform, row)?.SetIsOnWithoutNotify(start);
    }

    private void Store(int index, float v)
    {
        var (row, key, _) = Sliders[index];
        Kernel.I.Container.Set(key, v);
        Label(transform, row, row + ": {0}", v);
    }

    private void Store(int index)
    {
        var (row, key, _) = Toggles[index];
        Kernel.I.Container.Set(key, ToggleAt(transform, row) is { } toggle && toggle.isOn);
    }

    public void UpdateHitSlowRateFirst(float v) => Store(0, v);

    public void UpdateHitSlowFrameFirst(float v) => Store(1, v);

    public void UpdateHitSlowDelayFirst(float v) => Store(2, v);

    public void UpdateHitSlowRateSecond(float v) => Store(3, v);

    public void UpdateHitSlowFrameSecond(float v) => Store(4, v);

    public void UpdateHitSlowDelaySecond(float v) => Store(5, v);

    public void UpdateCameraShakeLevel(float v) => Store(6, v);

    public void UpdateCameraShakeFrame(float v) => Store(7, v);

    public void ChangeCameraShakeX() => Store(0);

    public void ChangeCameraShakeY() => Store(1);

    public void ChangeCameraShakeZ() => Store(2);

    // A handler bound in a template is always handed the event's value, here the switch's new state, so the
    // switches bind these; each passes to its operation, which reads its switch itself.
    public void ChangeCameraShakeX(bool _) => ChangeCameraShakeX();

    public void ChangeCameraShakeY(bool _) => ChangeCameraShakeY();

    public void ChangeCameraShakeZ(bool _) => ChangeCameraShakeZ();
}
