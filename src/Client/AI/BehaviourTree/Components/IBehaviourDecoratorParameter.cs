/*
 * Exposes a decorator's evaluation flag without needing its concrete type.
 */
namespace Corvel.BehaviourTree;

public interface IBehaviourDecoratorParameter
{
    DecoratorFlag Flag { get; set; }
}
