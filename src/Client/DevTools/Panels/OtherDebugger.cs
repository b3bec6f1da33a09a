using Engine;
using static DebugPanelRows;

/// <summary>The other panel of the in-battle hub: the engine's global time scale.</summary>
public class OtherDebugger : Behaviour
{
    private const string TimeScaleRow = "TimeScale";
    private const string TimeScaleLabel = "TimeScale: {0}";

    protected override void Start() => Show(transform, TimeScaleRow, TimeScaleLabel, 1f);

    public void UpdateTimeScale(float v)
    {
        Time.timeScale = v;
        Label(transform, TimeScaleRow, TimeScaleLabel, v);
    }

    // The scale is the whole process's: a battle left with the panel's value would run the menus at it too.
    protected override void OnDestroy() => Time.timeScale = 1f;
}
