namespace Engine;

/// <summary>A yieldable object with its own state, such as a pending request or a scene load; the routine resumes once it stops waiting.</summary>
public interface IWaitCondition
{
    /// <summary>True while the routine that yielded this must stay paused.</summary>
    bool keepWaiting { get; }
}
