using Engine;

namespace AssetBundleComponent;

/// <summary>Measures a time slice on the engine's real-time reading, in whole milliseconds.</summary>
public sealed class FrameSliceTimer
{
    private double started = Time.realtimeSinceStartupAsDouble;

    public long ElapsedMilliseconds => (long)Math.Floor((Time.realtimeSinceStartupAsDouble - started) * 1000d);

    public void Restart() => started = Time.realtimeSinceStartupAsDouble;
}
