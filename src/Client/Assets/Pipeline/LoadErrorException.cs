namespace AssetBundleComponent;

/// <summary>A fetched bundle whose objects could not be loaded.</summary>
public class LoadErrorException : Exception
{
    public LoadErrorException(string identifier, string url)
    {
        this.identifier = identifier;
        this.url = url;
    }

    public string identifier { get; set; }

    public string url { get; set; }

    public override string ToString() => identifier + ":" + url + ":" + base.ToString();
}
