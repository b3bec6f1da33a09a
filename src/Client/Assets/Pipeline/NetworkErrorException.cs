namespace AssetBundleComponent;

/// <summary>A bundle request got no answer: no connection, a time-out or an abort.</summary>
public class NetworkErrorException : Exception
{
    public NetworkErrorException(long code, string identifier, string url, string message)
        : base(message)
    {
        this.code = code;
        this.identifier = identifier;
        this.url = url;
    }

    public long code { get; set; }

    public string identifier { get; set; }

    public string url { get; set; }

    public override string ToString() => code + ":" + identifier + ":" + url + ":" + base.ToString();
}
