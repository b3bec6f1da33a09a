/*
 * Progress of an operator: Reset sets INIT, the base Execute returns SUCCESS.
 */
namespace Corvel.HTN;

public enum TaskState
{
    INIT = 0,
    RUNNING = 1,
    SKIPPED = 2,
    WAITING = 3,
    SUCCESS = 4,
    FAILED = 5,
    FINISHED = 6,
}
