namespace AssetBundleComponent;

/// <summary>A fetched bundle whose objects could not be loaded.</summary>
public class LoadErrorException : Exception
{
    // The message names the bundle, as the start-up failure screen shows a downloaded bundle's failure by it.
    public LoadErrorException(string identifier, string url)
        : base($"The objects of bundle {identifier} from {url} could not be loaded.")
    {
        this.identifier = identifier;
        this.url = url;
    }

    public string identifier { get; set; }

    public string url { get; set; }

    public override string ToString() => identifier + ":" + url + ":" + base.ToString();
}
