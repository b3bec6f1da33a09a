using Engine;
using static DebugPanelRows;

/// <summary>
/// The touch panel of the in-battle hub: the gesture thresholds of the touch machine (flick time and distance, the
/// flick's release time, the charge's time and distance, the charged flick's frames), shown as they are when the
/// panel first opens and changed in place.
/// </summary>
public class TouchConfigDebugger : Behaviour
{
    private const string TouchMachineName = "TouchMachine";

    public TouchMachine t;

    private TouchMachine.TouchConfig Config => t ? t.mTouchConfig : null;

    protected override void Start()
    {
        if (!t)
            t = SceneObject.Find(TouchMachineName)?.GetComponent<TouchMachine>();
        if (Config is not { } config)
            return;
        Show(transform, "FlickTime", "FlickTime: {0}", config.flickTimeLimit);
        Show(transform, "FlickDistance", "FlickDistance: {0}", config.flickDistanceMilli);
        Show(transform, "FlickRelease", "FlickRelease: {0}", config.mFlickEmitReleaseTime);
        Show(transform, "ChargeTime", "ChargeTime: {0}", config.changeChargeStateTime);
        Show(transform, "ChargeDist", "ChargeDist: {0}", config.chargeDistanceRangeMilli);
        Show(transform, "ChargedFlick", "ChargedFlick: {0}", config.mChargeFlickFrameMax);
    }

    private void Write(string row, float v, Action<TouchMachine.TouchConfig> write)
    {
        if (Config is not { } config)
            return;
        write(config);
        Label(transform, row, row + ": {0}", v);
    }

    public void UpdateFlickTime(float v) => Write("FlickTime", v, c => c.flickTimeLimit = v);

    public void UpdateFlickDistance(float v) => Write("FlickDistance", v, c => c.flickDistanceMilli = v);

    public void UpdateFlickRelease(float v) => Write("FlickRelease", v, c => c.mFlickEmitReleaseTime = v);

    public void UpdateChargeTime(float v) => Write("ChargeTime", v, c => c.changeChargeStateTime = v);

    public void UpdateChargeDist(float v) => Write("ChargeDist", v, c => c.chargeDistanceRangeMilli = v);

    // The frames are whole: the label shows the slider's value, the machine its whole part.
    public void UpdateChargedFlick(float v) => Write("ChargedFlick", v, c => c.mChargeFlickFrameMax = (int)v);
}
