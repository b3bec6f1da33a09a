namespace Corvel.StageBuilder;

/// <summary>Where a build task's operator stands.</summary>
public enum TaskState
{
    INIT = 0,
    RUNNING = 1,
    WAITING = 2,
    SUCCESS = 3,
}
