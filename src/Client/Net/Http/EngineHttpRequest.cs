using System.Net;
using Engine;

/// <summary>One engine request seen as the API client sees it.</summary>
public sealed class EngineHttpRequest : IHttpRequest
{
    readonly HttpRequest request;

    // The engine ignores an abort of a request that was never sent; the queue must still see it as aborted.
    bool abortedBeforeSending;

    public EngineHttpRequest(HttpRequest request, Action<IHttpRequest, HttpResponse?> onCompleted)
    {
        this.request = request;
        request.completed += _ => onCompleted(this, Response());
    }

    public string Method => request.method;
    public string Url => request.url;
    public int Retries { get; set; }

    public HttpRequestState State =>
        request.state switch
        {
            HttpState.Idle => abortedBeforeSending ? HttpRequestState.Aborted : HttpRequestState.Initial,
            HttpState.Sending => HttpRequestState.Processing,
            HttpState.Done => HttpRequestState.Finished,
            HttpState.Failed => HttpRequestState.Error,
            HttpState.TimedOut => HttpRequestState.TimedOut,
            _ => HttpRequestState.Aborted,
        };

    // A connection that never reached the server keeps its socket error, so the player is told it is the network.
    public Exception? Exception =>
        request.state == HttpState.Failed
            ? new HttpRequestException(
                request.error,
                request.socketError is { } code ? new System.Net.Sockets.SocketException((int)code) : null
            )
            : null;

    public byte[]? RawData
    {
        get => request.body;
        set => request.body = value;
    }

    public void SetHeader(string name, string value) => request.SetHeader(name, value);

    public void Send() => request.Send();

    public void Abort()
    {
        if (request.state == HttpState.Idle)
            abortedBeforeSending = true;
        else
            request.Abort();
    }

    HttpResponse? Response()
    {
        if (request.state != HttpState.Done)
            return null;
        var headers = request
            .responseHeaders.GroupBy(header => header.Key, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(
                group => group.Key,
                group => (IReadOnlyList<string>)[.. group.Select(header => header.Value)],
                StringComparer.OrdinalIgnoreCase
            );
        return new HttpResponse(request.statusCode, StatusText(request.statusCode), headers, request.responseBody);
    }

    // The engine keeps no reason phrase; the status code's standard name stands in for it.
    static string StatusText(int status) =>
        Enum.IsDefined(typeof(HttpStatusCode), status) ? ((HttpStatusCode)status).ToString() : "";
}
