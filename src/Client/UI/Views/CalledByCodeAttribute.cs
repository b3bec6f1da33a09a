/// <summary>
/// Marks a view's click handler that code calls, for objects it stamps at run time (an icon made from a list passing
/// its index), so the content check does not ask for a button bound to it.
/// </summary>
[System.AttributeUsage(System.AttributeTargets.Method)]
public sealed class CalledByCodeAttribute : System.Attribute { }
