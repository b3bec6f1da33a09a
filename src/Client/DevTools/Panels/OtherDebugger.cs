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

    // The scale is the whole process's, and this panel is the only control of it: left as set when the battle goes,
    // the menus would run at it too, and at 0 every scaled clock of the game would stand still with nothing outside
    // the battle to set it back; so leaving the panel's battle puts it back to 1.
    protected override void OnDestroy() => Time.timeScale = 1f;
}
