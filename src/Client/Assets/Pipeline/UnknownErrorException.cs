namespace AssetBundleComponent;

/// <summary>A transfer ended without a usable bundle (damaged, wrong version or not a bundle).</summary>
public class UnknownErrorException : Exception
{
    // The message names the bundle, as the start-up failure screen shows a downloaded bundle's failure by it; the
    // transfer's own error text, when it gave one, is kept in it for the log.
    public UnknownErrorException(string identifier, string url, string detail = "")
        : base($"The bundle {identifier} from {url} could not be used{(detail.Length > 0 ? ": " + detail : ".")}")
    {
        this.identifier = identifier;
        this.url = url;
    }

    public string identifier { get; set; }

    public string url { get; set; }

    public override string ToString() => identifier + ":" + url + ":" + base.ToString();
}
