/// <summary>Where an HTTP request stands, as the HTTP client reports it.</summary>
public enum HttpRequestState
{
    /// <summary>Created and never sent.</summary>
    Initial,
    Queued,
    Processing,

    /// <summary>A response arrived, whatever its status.</summary>
    Finished,

    /// <summary>The transfer failed; <see cref="IHttpRequest.Exception"/> says why.</summary>
    Error,
    Aborted,
    ConnectionTimedOut,
    TimedOut,
}
