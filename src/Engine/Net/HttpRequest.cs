using System.Net.Http.Headers;
using System.Text;

namespace Engine;

/// <summary>
/// An HTTP request that can be sent again once it has finished. Completion (<see cref="completed"/>) is always
/// delivered from the frame loop, never inside <see cref="Send"/> or <see cref="Abort"/>, and the response fields
/// are filled at that moment. A routine can yield the request to wait for it.
/// </summary>
public sealed class HttpRequest : IWaitCondition
{
    private readonly List<KeyValuePair<string, string>> headers = [];
    private CancellationTokenSource? cancel;
    private int sendNumber;

    public HttpRequest(string method, string url)
    {
        this.method = method;
        this.url = url;
    }

    public string method { get; set; }

    public string url { get; set; }

    /// <summary>The raw body to send; null sends none.</summary>
    public byte[]? body { get; set; }

    /// <summary>The body's content type, sent when there is a body.</summary>
    public string contentType { get; set; } = "application/json";

    /// <summary>How long establishing the connection may take.</summary>
    public TimeSpan connectTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Whether redirects are followed by the transport (with the same headers). Off, a redirect is the response, and
    /// the caller decides where to go and what to send there.
    /// </summary>
    public bool followRedirects { get; set; } = true;

    /// <summary>How long the whole exchange may take, connection included.</summary>
    public TimeSpan requestTimeout { get; set; } = TimeSpan.FromSeconds(30);

    public HttpState state { get; private set; }

    public bool isDone => state is HttpState.Done or HttpState.Failed or HttpState.TimedOut or HttpState.Aborted;

    bool IWaitCondition.keepWaiting => state == HttpState.Sending;

    /// <summary>The response's status code; 0 without a response.</summary>
    public int statusCode { get; private set; }

    /// <summary>The reason phrase of the response's status line ("OK", "Not Found"), or "".</summary>
    public string reasonPhrase { get; private set; } = "";

    /// <summary>The response's headers, names as sent.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> responseHeaders { get; private set; } = [];

    /// <summary>The raw response body; empty without a response.</summary>
    public byte[] responseBody { get; private set; } = [];

    /// <summary>The response body as UTF-8 text.</summary>
    public string responseText => Encoding.UTF8.GetString(responseBody);

    /// <summary>Why there is no response, or "".</summary>
    public string error { get; private set; } = "";

    /// <summary>Why the connection failed, when the request never reached a server (refused, no route, no name).</summary>
    public System.Net.Sockets.SocketError? socketError { get; private set; }

    /// <summary>Raised from the frame loop when the request finishes in any state.</summary>
    public event Action<HttpRequest>? completed;

    /// <summary>The request headers, in the order set.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> requestHeaders => headers;

    /// <summary>Sets a header, replacing one of the same name (case-insensitive).</summary>
    public void SetHeader(string name, string value)
    {
        headers.RemoveAll(header => string.Equals(header.Key, name, StringComparison.OrdinalIgnoreCase));
        headers.Add(new(name, value));
    }

    public string? GetResponseHeader(string name) =>
        responseHeaders
            .FirstOrDefault(header => string.Equals(header.Key, name, StringComparison.OrdinalIgnoreCase))
            .Value;

    /// <summary>Sends the request. Sending while a send is in flight is an error; a finished request may be sent again.</summary>
    public void Send()
    {
        if (state == HttpState.Sending)
            throw new InvalidOperationException($"The request to {url} is already being sent.");
        state = HttpState.Sending;
        statusCode = 0;
        reasonPhrase = "";
        responseHeaders = [];
        responseBody = [];
        error = "";
        var number = ++sendNumber;
        cancel = new CancellationTokenSource();
        var message = BuildMessage(out var buildError);
        var pending = PendingIo.Begin();
        if (message is null)
        {
            MainThread.Post(() => Finish(number, HttpState.Failed, HttpOutcome.None, buildError));
            pending.Dispose();
            return;
        }
        _ = HttpTransport.Run(this, message, number, cancel.Token, pending);
    }

    /// <summary>Stops a request in flight; its completion (state Aborted) still comes from the frame loop.</summary>
    public void Abort()
    {
        if (state != HttpState.Sending)
            return;
        var number = sendNumber;
        cancel?.Cancel();
        MainThread.Post(() => Finish(number, HttpState.Aborted, HttpOutcome.None, "The request was aborted."));
    }

    /// <summary>Records the outcome of send <paramref name="number"/>; later outcomes of the same send are ignored.</summary>
    internal void Finish(
        int number,
        HttpState outcome,
        HttpOutcome response,
        string failure,
        System.Net.Sockets.SocketError? connectionFailure = null
    )
    {
        if (number != sendNumber || state != HttpState.Sending)
            return;
        state = outcome;
        socketError = connectionFailure;
        statusCode = response.status;
        reasonPhrase = response.reason;
        responseHeaders = response.headers;
        responseBody = response.body;
        error = failure;
        cancel?.Dispose();
        cancel = null;
        try
        {
            completed?.Invoke(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private HttpRequestMessage? BuildMessage(out string failure)
    {
        failure = "";
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        )
        {
            failure = $"\"{url}\" is not an http or https address.";
            return null;
        }
        var message = new HttpRequestMessage(new HttpMethod(method), uri);
        if (body is not null)
        {
            message.Content = new ByteArrayContent(body);
            if (MediaTypeHeaderValue.TryParse(contentType, out var type))
                message.Content.Headers.ContentType = type;
        }
        foreach (var (name, value) in headers)
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        return message;
    }
}
