/*
 * Lets code name an action's parameters without their concrete type.
 */
namespace Corvel.BehaviourTree;

public interface IBehaviourActionParameter
{
    string Name { get; set; }
}
