namespace AssetBundleComponent;

/// <summary>A transfer ended without a usable bundle (damaged, wrong version or not a bundle).</summary>
public class UnknownErrorException : Exception
{
    public UnknownErrorException(string identifier, string url)
    {
        this.identifier = identifier;
        this.url = url;
    }

    public string identifier { get; set; }

    public string url { get; set; }

    public override string ToString() => identifier + ":" + url + ":" + base.ToString();
}
