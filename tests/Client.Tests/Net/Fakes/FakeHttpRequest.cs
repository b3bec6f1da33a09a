/*
 * Stands in for one HTTP request whose outcome the test decides. Send moves it to Processing and
 * records a transfer; Respond, Fail, TimeOut or Abort then sets a final state and reports to the
 * completion callback. That callback may send the same request again, which starts another round.
 */
namespace Client.Tests.Net.Fakes;

sealed class FakeHttpRequest(
    FakeHttpClient client,
    string method,
    string url,
    Action<IHttpRequest, HttpResponse?> onCompleted
) : IHttpRequest
{
    public sealed record Transfer(FakeHttpRequest Request, Dictionary<string, string> Headers, byte[]? Body);

    readonly Dictionary<string, string> headers = [];

    public string Method { get; } = method;
    public string Url { get; } = url;
    public HttpRequestState State { get; private set; } = HttpRequestState.Initial;
    public Exception? Exception { get; private set; }
    public int Retries { get; set; }
    public byte[]? RawData { get; set; }

    public void SetHeader(string name, string value) => headers[name] = value;

    public void Send()
    {
        State = HttpRequestState.Processing;
        // The headers are copied, so a later SetHeader cannot alter a transfer already recorded.
        // The body is kept by reference.
        client.Transfers.Add(new(this, new(headers), RawData));
    }

    // Aborting a request that never went out completes nothing, as the queue expects of the HTTP client.
    public void Abort()
    {
        // Read before State is overwritten, because the callback depends on the earlier state.
        var wasInFlight = State == HttpRequestState.Processing;
        State = HttpRequestState.Aborted;
        if (wasInFlight)
            onCompleted(this, null);
    }

    public void Respond(HttpResponse response)
    {
        Assert.Equal(HttpRequestState.Processing, State);
        State = HttpRequestState.Finished;
        onCompleted(this, response);
    }

    public void Fail(Exception exception)
    {
        Assert.Equal(HttpRequestState.Processing, State);
        // State and exception are set before the callback, which may call Send at once; setting
        // them afterwards would overwrite the new Processing state.
        State = HttpRequestState.Error;
        Exception = exception;
        onCompleted(this, null);
    }

    public void TimeOut()
    {
        Assert.Equal(HttpRequestState.Processing, State);
        State = HttpRequestState.TimedOut;
        onCompleted(this, null);
    }
}
