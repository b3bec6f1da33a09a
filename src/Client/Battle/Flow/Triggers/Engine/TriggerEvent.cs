/*
 * Carries a key and its monitor from RaiseEvent to Handle, with the remaining delay in seconds.
 */
namespace Corvel.AssetLink;

/// <summary>A raised trigger key waiting for its delay to run out; pooled.</summary>
public class TriggerEvent
{
    public const float FrameSeconds = 0.016666668f;

    public DelayType delayType;
    public string Key;
    public IMonitor Monitor;
    public int delayFrame;
    public float DelayTime;
    public bool is_in_pool;

    /// <summary>
    /// Setting frames also restarts the countdown in seconds: 30 frames give about 0.5 s. Later
    /// countdown changes DelayTime only, so this keeps the starting figure.
    /// </summary>
    public int DelayFrame
    {
        get => delayFrame;
        set
        {
            delayFrame = value;
            DelayTime = value * FrameSeconds;
        }
    }

    public void Update(float deltaTime) => DelayTime -= deltaTime;

    public bool IsReady() => DelayTime <= 0f;

    /// <summary>
    /// Called by the pool's Checkin, which tests is_in_pool first; clearing Monitor keeps an idle
    /// event from holding on to it.
    /// </summary>
    public void Reset()
    {
        Key = null;
        Monitor = null;
        delayFrame = 0;
        DelayTime = 0f;
        is_in_pool = true;
    }
}
