namespace Nemor;

/// <summary>The multiplayer battle's keep-alive slot; no game message travels through the room service here.</summary>
public class PingTask : IPeriodicalTask
{
    public PingTask(int interval) => Interval = interval;

    public int Interval { get; }

    public void Install(PeriodicalTaskManager manager) { }

    public void Execute(PeriodicalTaskManager manager) { }
}
