namespace Corvel.BehaviourTree;

/// <summary>When a decorator is evaluated: bit 1 while its node is READY, bit 2 while it is RUNNING.</summary>
[Flags]
public enum DecoratorFlag
{
    ON_READY = 1,
    ON_RUNNING = 2,
    ALWAYS = 3,
}
