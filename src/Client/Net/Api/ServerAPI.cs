using System.Globalization;
using Engine;

/// <summary>
/// The client of the game server's HTTP API: its settings, the composition of requests, the re-sending of transfers
/// that failed and the routing of answers to a request's callbacks. The settings are set once at start-up.
/// </summary>
public static partial class ServerAPI
{
    public const string MethodGet = "GET";
    public const string MethodPost = "POST";

    /// <summary>How often a request is sent again after a transport error.</summary>
    public static int retryCount = 3;

    /// <summary>Makes the API base address; the route is appended to its text as it stands.</summary>
    public static Func<Uri>? hostProvider;

    /// <summary>Makes the complete address of the maintenance notice.</summary>
    public static Func<Uri>? maintenanceAddressProvider;

    public static IHttpClient? httpClient;
    public static IDescriptor? descriptor;
    public static ISignatureProvider? signatureProvider;
    public static IHeaderGenerator? headerGenerator;
    public static IRequestQueueManager<ServerRequestQueue, HttpResponse>? requestQueueManager;

    /// <summary>Runs on every accepted success answer before the caller's own callback.</summary>
    public static Action<SuccessResponsePayload>? onSuccessOverheadProcessing;

    /// <summary>The defaults for requests that gave no handler of their own; they only write to the log.</summary>
    public static Action<int, string>? onDefaultServerError = LogServerError;

    public static Action? onDefaultTimeoutError = LogTimeout;
    public static Action<Exception>? onDefaultUnexpectedError = LogUnexpectedError;

    public static void LogServerError(int status, string message) =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "ServerError {0}:{1}!", status, message));

    public static void LogTimeout() => Log.Warning("Timeout!");

    public static void LogUnexpectedError(Exception exception) => Log.Error(exception.Message);

    public static Action<T> AppendOverheadProcessingOnSuccess<T>(Action<T>? onSuccess)
        where T : SuccessResponsePayload =>
        record =>
        {
            OnSuccessOverheadProcessing(record);
            onSuccess?.Invoke(record);
        };

    public static void OnSuccessOverheadProcessing(SuccessResponsePayload record) =>
        onSuccessOverheadProcessing?.Invoke(record);

    public static void ExecuteOnServerError(Action<int, string>? callback, int status, string message) =>
        (callback ?? onDefaultServerError)?.Invoke(status, message);

    public static void ExecuteOnTimeoutError(Action? callback) => (callback ?? onDefaultTimeoutError)?.Invoke();

    public static void ExecteOnUnexpectedError(Action<Exception>? callback, Exception exception) =>
        (callback ?? onDefaultUnexpectedError)?.Invoke(exception);

    /// <summary>Plain HTTP may only reach this device; anything else must go over TLS, whose certificates the
    /// HTTP client checks.</summary>
    public static bool IsPermittedAddress(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    static IHttpClient HttpClient =>
        httpClient ?? throw new InvalidOperationException("The API client is used before its HTTP client is set.");
}
