namespace Engine;

/// <summary>The source of real-time readings: the system clock in a window, a virtual clock in scenarios.</summary>
public interface IEngineClock
{
    /// <summary>Seconds since start-up. May advance between two reads in the same frame.</summary>
    double RealtimeSeconds { get; }
}
