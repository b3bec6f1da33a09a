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

    public override string ToString() => code + ":" + identifier + ":" + url + ":" + base.ToString();
}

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
