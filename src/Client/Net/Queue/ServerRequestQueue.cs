using System.Globalization;

/// <summary>One request waiting for its turn or in flight. It is signed when its turn comes, so that it can carry
/// the signature of the request answered just before it.</summary>
public sealed class ServerRequestQueue(
    IHttpRequest request,
    Dictionary<string, string> headers,
    ISignatureProvider? signatureProvider,
    byte[]? rawData,
    Action<int, string>? onServerError
)
{
    public const int ErrorCode = 401;
    public const string ErrorMessage = "Unauthorized";

    public readonly IHttpRequest request = request;
    public readonly Dictionary<string, string> headers = headers;
    public readonly ISignatureProvider? signatureProvider = signatureProvider;
    public readonly byte[]? rawData = rawData;
    public readonly Action<int, string>? onServerError = onServerError;

    public string Signature { get; private set; } = "";

    public bool IsSigned => Signature.Length > 0;

    /// <summary>True while the request has never been sent nor aborted.</summary>
    public bool IsSendable => request.State == HttpRequestState.Initial;

    /// <summary>True once the request has gone to the HTTP client.</summary>
    public bool WasSent { get; private set; }

    /// <summary>Signs and sends the request. A request that should be signed and could not be is not sent: its
    /// server-error callback has already been told, and sending it anyway would hand the caller a second answer (the
    /// server's) to a request it was told had failed; false lets the queue move on.</summary>
    public bool Send()
    {
        if (!Sign())
            return false;
        AddHeaders();
        request.RawData = request.Method == ServerAPI.MethodGet ? null : rawData;
        WasSent = true;
        request.Send();
        return true;
    }

    /// <summary>Signs once; false when a signer was given and produced no signature.</summary>
    public bool Sign()
    {
        if (IsSigned || signatureProvider == null)
            return true;
        var bytes = request.Method == ServerAPI.MethodGet ? null : rawData;
        TakeSignedTime();
        Signature = signatureProvider.Sign(headers, bytes) ?? "";
        if (!IsSigned)
        {
            OnFailedSigned();
            return false;
        }
        AddSignatureHeaders();
        return true;
    }

    // Two requests with the same body signed within one second would carry the same signature, which the server
    // takes for a captured request sent again whenever the chain of last signatures cannot vouch for it.
    void TakeSignedTime()
    {
        if (
            headers.TryGetValue(HeaderGenerator.ClientTimestampHeader, out var text)
            && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var estimate)
        )
            headers[HeaderGenerator.ClientTimestampHeader] = ServerTime
                .TakeSignedEpochTime(estimate)
                .ToString(CultureInfo.InvariantCulture);
    }

    public void AddHeaders()
    {
        foreach (var (name, value) in headers)
            request.SetHeader(name, value);
    }

    public void AddSignatureHeaders()
    {
        var signatureHeaders = ServerAPI.signatureProvider?.GenerateHeaderCollection(Signature);
        // No signer is installed before the start-up sets the API client up, and the signer gives no headers while
        // there is no player id; the request then keeps its common headers only.
        if (signatureHeaders == null)
            return;
        foreach (var (name, value) in signatureHeaders)
            headers[name] = value;
    }

    public void OnFailedSigned() => ServerAPI.ExecuteOnServerError(onServerError, ErrorCode, ErrorMessage);
}
