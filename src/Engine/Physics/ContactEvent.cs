namespace Engine;

internal enum ContactEventKind : byte
{
    Begin,
    Stay,
    End,

    /// <summary>A pair that was broken by a shape leaving and found touching again: an end, then a begin.</summary>
    Restart,
}

internal readonly record struct ContactEvent(ContactPair pair, ContactEventKind kind);
