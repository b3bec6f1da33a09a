namespace Scenarios.Boot;

/// <summary>
/// The client's own HTTP client with a server that fails one request: the answer to the chosen transfer, counted
/// from the last <see cref="FailAt"/>, is replaced by the server's internal error.
/// </summary>
sealed class FailingServer(IHttpClient inner) : IHttpClient
{
    const int InternalError = 500;

    int failAt;

    /// <summary>Transfers answered since the last <see cref="FailAt"/>.</summary>
    public int Transfers { get; private set; }

    /// <summary>Whether the chosen transfer has been answered with the failure.</summary>
    public bool Failed { get; private set; }

    /// <summary>The route of the failed request.</summary>
    public string FailedUrl { get; private set; } = "";

    /// <summary>Fails the transfer of that number (from 1), counting from now; 0 fails none.</summary>
    public void FailAt(int transfer)
    {
        failAt = transfer;
        failRoute = "";
        Transfers = 0;
        Failed = false;
        FailedUrl = "";
    }

    string failRoute = "";

    /// <summary>Fails the next transfer whose address holds <paramref name="route"/>.</summary>
    public void FailNext(string route)
    {
        FailAt(0);
        failRoute = route;
    }

    public IHttpRequest Create(string method, string url, Action<IHttpRequest, HttpResponse?> onCompleted) =>
        inner.Create(method, url, (request, response) => onCompleted(request, Pass(url, response)));

    HttpResponse? Pass(string url, HttpResponse? response)
    {
        Transfers++;
        var chosen = failRoute.Length != 0 ? url.Contains(failRoute, StringComparison.Ordinal) : Transfers == failAt;
        if (response is null || !chosen)
            return response;
        failRoute = "";
        Failed = true;
        FailedUrl = url;
        return new HttpResponse(InternalError, "Internal Server Error", response.Headers, []);
    }
}
