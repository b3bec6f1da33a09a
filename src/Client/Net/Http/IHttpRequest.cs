/// <summary>
/// One HTTP request as the API client drives it. A request that has completed may be sent again unchanged; its
/// completion callback runs from the frame loop, never inside <see cref="Send"/> or <see cref="Abort"/>.
/// </summary>
public interface IHttpRequest
{
    string Method { get; }
    string Url { get; }
    HttpRequestState State { get; }

    /// <summary>Why the last transfer failed, when <see cref="State"/> is <see cref="HttpRequestState.Error"/>.</summary>
    Exception? Exception { get; }

    /// <summary>How often the API client has sent this request again after a transport error; 0 at first.</summary>
    int Retries { get; set; }

    byte[]? RawData { get; set; }

    void SetHeader(string name, string value);

    void Send();

    void Abort();
}
