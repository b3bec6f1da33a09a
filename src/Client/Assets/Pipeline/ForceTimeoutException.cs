namespace AssetBundleComponent;

/// <summary>A transfer aborted because no byte arrived for the configured interval.</summary>
public class ForceTimeoutException : Exception
{
    public ForceTimeoutException(string identifier, string url)
    {
        this.identifier = identifier;
        this.url = url;
    }

    public string identifier { get; set; }

    public string url { get; set; }

    public override string ToString() => identifier + ":" + url + ":" + base.ToString();
}
