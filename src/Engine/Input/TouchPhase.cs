namespace Engine;

/// <summary>Where a touch is in its life.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
