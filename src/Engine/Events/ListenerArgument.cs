namespace Engine;

/// <summary>What a stored listener passes to its method.</summary>
public enum ListenerArgument
{
    /// <summary>The event's own argument, if it has one; nothing otherwise.</summary>
    EventValue,

    /// <summary>No argument.</summary>
    None,
    Int,
    Float,
    String,
    Bool,
    Object,
}
