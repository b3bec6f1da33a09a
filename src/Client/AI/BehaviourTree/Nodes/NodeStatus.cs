/*
 * Result of a node's tick; BehaviourTree.Update ends a pass only on SUCCESS or FAILURE.
 */
namespace Corvel.BehaviourTree;

public enum NodeStatus
{
    READY = 0,
    SUCCESS = 1,
    FAILURE = 2,
    RUNNING = 3,
}
