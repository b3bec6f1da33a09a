using Engine;

/// <summary>The API client's HTTP requests over the engine's, with the time-outs that every request uses.</summary>
public sealed class EngineHttpClient(TimeSpan connectTimeout, TimeSpan requestTimeout) : IHttpClient
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    public EngineHttpClient()
        : this(DefaultTimeout, DefaultTimeout) { }

    public IHttpRequest Create(string method, string url, Action<IHttpRequest, HttpResponse?> onCompleted) =>
        new EngineHttpRequest(
            new HttpRequest(method, url) { connectTimeout = connectTimeout, requestTimeout = requestTimeout },
            onCompleted
        );
}
