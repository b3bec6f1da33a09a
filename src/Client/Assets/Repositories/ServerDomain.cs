namespace AssetBundleComponent;

/// <summary>Content at a fixed address.</summary>
public class ServerDomain : Domain
{
    public string url = "";

    protected override Uri Compute() => new(url, UriKind.Absolute);
}
