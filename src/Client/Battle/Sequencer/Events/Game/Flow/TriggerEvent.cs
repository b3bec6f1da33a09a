using Corvel.ActionSequencer;

/// <summary>Carries a trigger name for the data; nothing in the battle acts on it.</summary>
[SequencerEvent]
public class TriggerEvent : GameSequencerEvent<TriggerEventParameter>
{
    public TriggerEvent()
        : base(null) { }
}
