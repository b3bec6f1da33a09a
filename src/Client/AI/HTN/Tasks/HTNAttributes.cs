/*
 * Markers without data that tag a class as operator, decorator or effector.
 */
namespace Corvel.HTN;

[AttributeUsage(AttributeTargets.Class)]
public sealed class HTNOperator : Attribute { }

[AttributeUsage(AttributeTargets.Class)]
public sealed class HTNDecorator : Attribute { }

[AttributeUsage(AttributeTargets.Class)]
public sealed class HTNEffector : Attribute { }
