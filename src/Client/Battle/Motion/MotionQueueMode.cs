namespace Corvel.MotionEngine;

/// <summary>Whether a queued motion waits for the others or starts at once.</summary>
public enum MotionQueueMode
{
    CompleteOthers = 0,
    PlayNow = 1,
}
