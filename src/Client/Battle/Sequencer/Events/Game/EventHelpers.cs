using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>
/// What the battle's events look up on their sequence and owner, and the windows of frames and seconds they run
/// for. Each event holds its own record; the windows take it.
/// </summary>
public static class EventHelpers
{
    /// <summary>The length of one data frame in seconds, in single precision.</summary>
    public const float FrameSeconds = 0.016666668f;

    /// <summary>The owner's board: every sequence of a character carries it as its opaque value.</summary>
    public static BlackBoard BoardOf(ActionSequencer seq) => seq.opaque as BlackBoard;

    public static T OwnerComponent<T>(ActionSequencer seq)
        where T : Engine.Component => seq.Owner ? seq.Owner.GetComponent<T>() : null;

    /// <summary>The owner's own delta time of this step (0 in hit stop), or the step's when it has no actor.</summary>
    // A sequence whose owner is no actor has no clock of its own to read; the step's delta keeps its timed events
    // running instead of failing every one of them on the missing actor.
    public static float OwnerDelta(BasicActor actor, float deltaTime) => actor ? actor.GetDeltaTime() : deltaTime;

    /// <summary>RUNNING until the sequence's frame reaches the record's frame plus duration.</summary>
    public static SequencerStatus FrameWindow(ActionSequencer seq, BasicEventParmaeter param) =>
        seq.CurrentFrame < param.Frame + param.Duration ? SequencerStatus.RUNNING : SequencerStatus.SUCCESS;

    /// <summary>SUCCESS once the elapsed seconds reach the record's duration in frames.</summary>
    public static SequencerStatus TimedWindow(float elapsed, BasicEventParmaeter param) =>
        elapsed >= param.Duration * FrameSeconds ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;

    /// <summary>The battle context, none outside a battle.</summary>
    public static BasicControllerState Battle => Kernel.I?.GetControllerState<BasicControllerState>();
}
