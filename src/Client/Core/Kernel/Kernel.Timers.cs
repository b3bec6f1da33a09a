// Timers and queues: work that the kernel runs at the start or the end of a frame.
public partial class Kernel
{
    /// <summary>Runs <paramref name="cb"/> once on a later frame.</summary>
    public void DoNext(Action cb) => DoOnce(0f, cb);

    /// <summary>Runs <paramref name="cb"/> once after <paramref name="t"/> seconds of real time.</summary>
    public void DoOnce(float t, Action cb) => AddTimer(new PeriodicalTimer(t, (timer, _) =>
            {
                // Stopped before the action runs, so an action that fails is not retried every frame.
                timer.Stop();
                cb();
            }));

    /// <summary>Runs <paramref name="cb"/> once after <paramref name="t"/> seconds of game time.</summary>
    public void DoOnceGameTime(float t, Action cb) => AddGameTimer(new PeriodicalGameTimer(t, timer =>
            {
                // Stopped first for the same reason as the real-time one.
                timer.Stop();
                cb();
            }));

    public void AddTimer(PeriodicalTimer timer)
    {
        timer.Reset();
        impl.m_timer_list.Add(timer);
    }

    public void RemoveTimer(PeriodicalTimer timer) => impl.m_timer_list.Remove(timer);

    public void AddGameTimer(PeriodicalGameTimer timer)
    {
        timer.Reset();
        impl.m_game_timer_list.Add(timer);
    }

    public void RemoveGameTimer(PeriodicalGameTimer timer) => impl.m_game_timer_list.Remove(timer);

    public void ClearAllTimer()
    {
        impl.m_timer_list.Clear();
        impl.m_game_timer_list.Clear();
    }

    public void PrepareStart(Action action) => impl.prepare_queue.Enqueue(action);

    public void CheckStart(Action action) => impl.check_queue.Enqueue(action);
}
