/*
 * Tells callers whether a search is unstarted, running or how it ended.
 */
namespace Corvel.AStarPathfinder;

public enum PathStatus
{
    Idle = 0,
    Working = 1,
    Found = 2,
    NotFound = 3,
    Error = 4,
}
