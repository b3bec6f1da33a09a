namespace Corvel.ActionSequencer;

/// <summary>Anything but NONE freezes the sequence until the owning character releases it.</summary>
public enum SequencerWaitType
{
    NONE = 0,
    TIME_STOP = 1,
    SHOT_END = 2,
    ATTACK_END = 3,
}
