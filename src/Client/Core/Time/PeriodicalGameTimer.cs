/// <summary>
/// A game-time timer: once its time is exceeded it runs on every later update until stopped or reset.
/// </summary>
public class PeriodicalGameTimer
{
    public delegate void PeriodicatlTimerCallback(PeriodicalGameTimer timer);

    private readonly float mTime;
    private float mElapsed;
    private readonly PeriodicatlTimerCallback m_callback;

    public PeriodicalGameTimer(float time, PeriodicatlTimerCallback callback)
    {
        mTime = time;
        m_callback = callback;
    }

    public void Update()
    {
        mElapsed += Kernel.I.Time.GameDeltaTime;
        if (mTime < mElapsed)
        {
            m_callback(this);
        }
    }

    public void Reset() => mElapsed = 0f;

    public void Stop() => Kernel.I.RemoveGameTimer(this);
}
