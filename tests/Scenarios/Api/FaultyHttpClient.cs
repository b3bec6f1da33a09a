namespace Scenarios.Api;

/// <summary>
/// The client's own HTTP client with faults put in between it and the game: the next answer can be lost after the
/// server handled the request (the client sees a transport error and sends again), never arrive (the client sees
/// its time run out), or reach the client altered.
/// </summary>
sealed class FaultyHttpClient(IHttpClient inner) : IHttpClient
{
    /// <summary>Answers still to lose, one per transfer.</summary>
    public int DropNext { get; set; }

    /// <summary>Answers still to hold back until the transfer times out, one per transfer, after the lost ones.</summary>
    public int TimeOutNext { get; set; }

    /// <summary>When set, only the answers of routes that hold this text are lost, held back or altered.</summary>
    public string OnlyRoute { get; set; } = "";

    /// <summary>Alter the body of the next answer.</summary>
    public bool TamperNext { get; set; }

    /// <summary>Transfers that reached the server, lost answers included.</summary>
    public int Transfers { get; private set; }

    public int Dropped { get; private set; }

    public IHttpRequest Create(string method, string url, Action<IHttpRequest, HttpResponse?> onCompleted)
    {
        var request = new FaultyRequest(method, url, onCompleted, this);
        request.Inner = inner.Create(method, url, request.Completed);
        return request;
    }

    HttpResponse? Pass(string url, HttpResponse? response, out HttpRequestState? lost)
    {
        Transfers++;
        lost = null;
        if (response is null)
            return null;
        if (OnlyRoute.Length != 0 && !url.Contains(OnlyRoute, StringComparison.Ordinal))
            return response;
        if (DropNext > 0)
        {
            DropNext--;
            Dropped++;
            lost = HttpRequestState.Error;
            return null;
        }
        if (TimeOutNext > 0)
        {
            TimeOutNext--;
            Dropped++;
            lost = HttpRequestState.TimedOut;
            return null;
        }
        if (!TamperNext)
            return response;
        TamperNext = false;
        var body = (byte[])response.Data.Clone();
        var at = Array.LastIndexOf(body, (byte)'1');
        body[at < 0 ? 0 : at] = (byte)(at < 0 ? '{' : '2');
        return new HttpResponse(response.StatusCode, response.StatusMessage, response.Headers, body);
    }

    sealed class FaultyRequest(
        string method,
        string url,
        Action<IHttpRequest, HttpResponse?> onCompleted,
        FaultyHttpClient client
    ) : IHttpRequest
    {
        HttpRequestState? lostState;

        public IHttpRequest Inner { get; set; } = null!;

        public string Method => method;

        public string Url => url;

        public HttpRequestState State => lostState ?? Inner.State;

        public Exception? Exception =>
            lostState is null ? Inner.Exception
            : lostState == HttpRequestState.Error ? new IOException("the answer was lost")
            : null;

        public int Retries { get; set; }

        public byte[]? RawData
        {
            get => Inner.RawData;
            set => Inner.RawData = value;
        }

        public void SetHeader(string name, string value) => Inner.SetHeader(name, value);

        public void Send()
        {
            lostState = null;
            Inner.Send();
        }

        public void Abort() => Inner.Abort();

        public void Completed(IHttpRequest _, HttpResponse? response)
        {
            var passed = client.Pass(url, response, out lostState);
            onCompleted(this, passed);
        }
    }
}
