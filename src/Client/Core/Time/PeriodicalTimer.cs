/// <summary>A real-time timer: runs each time its interval has passed since its last run.</summary>
public class PeriodicalTimer
{
    public delegate void PeriodicatlTimerCallback(PeriodicalTimer timer, float time);

    private readonly float m_interval;
    private float m_last_executed;
    private readonly PeriodicatlTimerCallback m_callback;

    public PeriodicalTimer(float interval, PeriodicatlTimerCallback callback)
    {
        m_interval = interval;
        m_callback = callback;
    }

    /// <summary>The interval has passed: strictly, so a timer of interval 0 waits for time to move.</summary>
    public bool Tick => m_last_executed + m_interval < Engine.Time.time;

    public void Execute()
    {
        var now = Engine.Time.time;
        m_callback(this, now);
        m_last_executed = now;
    }

    public void Reset() => m_last_executed = Engine.Time.time;

    public void Stop() => Kernel.I.RemoveTimer(this);
}
