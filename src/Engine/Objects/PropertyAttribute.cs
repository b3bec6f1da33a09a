namespace Engine;

/// <summary>
/// The kind of mark that tells the tools showing an object's stored fields how to show one. Marks of this kind change
/// nothing at run time; a mark that is also read by other code may allow itself on other members.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public abstract class PropertyAttribute : Attribute;
