namespace Engine;

/// <summary>Where an HTTP request is in its life.</summary>
public enum HttpState
{
    /// <summary>Not sent yet, or ready to be sent again.</summary>
    Idle,
    Sending,

    /// <summary>A response arrived (any status code).</summary>
    Done,

    /// <summary>No response: the connection failed or the address was bad.</summary>
    Failed,

    /// <summary>The connect or request time-out passed.</summary>
    TimedOut,
    Aborted,
}
