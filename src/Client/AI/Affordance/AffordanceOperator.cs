namespace Affordance;

/// <summary>Marks an operator class for editing tools.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AffordanceOperator : System.Attribute { }
