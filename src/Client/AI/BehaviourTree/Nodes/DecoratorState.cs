/*
 * Names the phase held in a decorator's State, numbered like the matching DecoratorFlag bits.
 */
namespace Corvel.BehaviourTree;

public enum DecoratorState
{
    ON_READY = 1,
    ON_RUNNING = 2,
}
