namespace Nemor;

/// <summary>A task of a multiplayer battle, run every <see cref="Interval"/> frames of the engine's frame count.</summary>
public interface IPeriodicalTask
{
    int Interval { get; }

    void Install(PeriodicalTaskManager manager);

    void Execute(PeriodicalTaskManager manager);
}
