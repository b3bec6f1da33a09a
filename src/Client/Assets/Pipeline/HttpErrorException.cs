/*
 * Carries the status code, identifier and URL of a failed bundle request beside its message.
 */
namespace AssetBundleComponent;

/// <summary>The server answered a bundle request with an error status.</summary>
public class HttpErrorException : Exception
{
    public HttpErrorException(long code, string identifier, string url, string message)
        : base(message)
    {
        this.code = code;
        this.identifier = identifier;
        this.url = url;
    }

    public long code { get; set; }

    public string identifier { get; set; }

    public string url { get; set; }

    /// <summary>
    /// Code 404 gives "404:identifier:url:" and then the standard exception text, which includes
    /// the message.
    /// </summary>
    public override string ToString() => code + ":" + identifier + ":" + url + ":" + base.ToString();
}
