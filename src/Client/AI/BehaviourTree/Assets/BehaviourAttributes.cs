namespace Corvel.BehaviourTree;

/// <summary>Marks a game action class for editing tools.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BehaviourAction : Attribute { }

/// <summary>Marks a game decorator class for editing tools.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BehaviourDecorator : Attribute { }

/// <summary>Marks a game service class for editing tools.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BehaviourService : Attribute { }
