/// <summary>Makes HTTP requests with the configured connect and request time-outs.</summary>
public interface IHttpClient
{
    /// <summary>
    /// A new request, not yet sent. <paramref name="onCompleted"/> gets the request and, when one arrived, the response.
    /// </summary>
    IHttpRequest Create(string method, string url, Action<IHttpRequest, HttpResponse?> onCompleted);
}
