using Engine;

namespace Corvel.BehaviourTree;

/// <summary>Lists of node class names for editing tools; the game reads none of it.</summary>
public class BehaviourTreeSettings : Asset
{
    public List<string> ActionList = new();
    public List<string> DecoratorList = new();
    public List<string> ServiceList = new();
}
