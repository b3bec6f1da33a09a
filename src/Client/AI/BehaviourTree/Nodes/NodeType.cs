/*
 * Kinds of node with fixed numbers; an unset value reads as UNKNOWN.
 */
namespace Corvel.BehaviourTree;

public enum NodeType
{
    UNKNOWN = 0,
    SELECTOR = 1,
    SEQUENCER = 2,
    DECORATOR = 3,
    ACTION = 4,
    PARALLEL = 5,
}
