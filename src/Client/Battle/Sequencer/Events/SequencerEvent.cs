/// <summary>Marks an event class for editing tools.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SequencerEvent : Attribute { }
