/*
 * Serves both operator results and trait run states; INIT is zero, so new traits start there.
 */
namespace Affordance;

public enum TraitState
{
    INIT = 0,
    RUNNING = 1,
    SUCCESS = 2,
    FINISHED = 3,
    FAILED = 4,
}
