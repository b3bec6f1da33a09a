namespace Client.Tests.Net.Fakes;

/// <summary>An HTTP client whose transfers complete only when a test answers them, as the frame loop would.</summary>
sealed class FakeHttpClient : IHttpClient
{
    public List<FakeHttpRequest> Created { get; } = [];

    /// <summary>Every transfer in the order it went out (a request sent again appears again).</summary>
    public List<FakeHttpRequest.Transfer> Transfers { get; } = [];

    public IHttpRequest Create(string method, string url, Action<IHttpRequest, HttpResponse?> onCompleted)
    {
        var request = new FakeHttpRequest(this, method, url, onCompleted);
        Created.Add(request);
        return request;
    }

    public FakeHttpRequest InFlight => Assert.Single(Created, request => request.State == HttpRequestState.Processing);
}
