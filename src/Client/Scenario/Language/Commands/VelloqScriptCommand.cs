namespace Velloq;

/// <summary>Marks a class as a built-in command; hosts derive their own markers from it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public class VelloqScriptCommand : Attribute { }
