using System.Globalization;

public static partial class ServerAPI
{
    const string QueryStart = "?";
    const string QueryJoin = "&";
    const string PairJoin = "=";

    /// <summary>
    /// Composes one request and reserves it in the queue; signed when a signer is given. A POST's record becomes its
    /// JSON body, a GET's record or field collection its query, field collection first. A request that cannot be
    /// composed (its record does not encode, or its address is not permitted) is reported to the unexpected-error
    /// callback and never sent.
    /// </summary>
    public static IHttpRequest Request<TRequest, TResponse>(
        string routing,
        string method,
        IHeaderGenerator? headerGenerator,
        IEnumerable<KeyValuePair<string, object?>>? fieldCollection,
        TRequest? record,
        ISignatureProvider? signatureProvider,
        ServerCallbacks<TResponse> callbacks
    )
        where TRequest : class, IPayload
        where TResponse : SuccessResponsePayload
    {
        var query = Query(method, fieldCollection, record);
        Exception? composeError = null;
        var body = method == MethodGet ? null : Body(record, out composeError);
        var headers = headerGenerator?.GenerateHeaderCollection() ?? [];
        callbacks = callbacks with { onSuccess = AppendOverheadProcessingOnSuccess(callbacks.onSuccess) };
        var address = Address(routing, query);
        if (composeError == null && !IsPermitted(address))
            composeError = new InvalidOperationException($"Plain HTTP is refused for a remote address: {address}");

        ServerRequestQueue? entry = null;
        var request = HttpClient.Create(method, address, (completed, response) =>
            OnCompleted(entry, completed, response, callbacks)
        );
        // A request already reported as failed is not sent as well: without its body the server would act on
        // defaults, or refuse it and route a second failure to the same state.
        if (composeError != null)
        {
            ExecteOnUnexpectedError(callbacks.onUnexpectedError, composeError);
            return request;
        }
        entry = new ServerRequestQueue(request, headers, signatureProvider, body, callbacks.onServerError);
        QueueManager.Reserve(entry);
        return request;
    }

    static List<string> Query(
        string method,
        IEnumerable<KeyValuePair<string, object?>>? fieldCollection,
        IPayload? record
    )
    {
        var query = new List<string>();
        if (fieldCollection != null)
            query.AddRange(fieldCollection.Select(QueryItem));
        if (record != null && method == MethodGet)
            query.AddRange(record.GetNameValueCollection().Select(QueryItem));
        return query;
    }

    static byte[]? Body(IPayload? record, out Exception? error)
    {
        error = null;
        if (record == null)
            return null;
        var body = descriptor?.Encode(record);
        if (body == null)
            error = new ApiException(ApiException.EncodeFailed);
        return body;
    }

    static string Address(string routing, List<string> query)
    {
        var host = hostProvider?.Invoke() ?? throw new InvalidOperationException("The API address is not set.");
        var address = host + routing;
        return query.Count == 0 ? address : address + QueryStart + string.Join(QueryJoin, query);
    }

    static bool IsPermitted(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && IsPermittedAddress(uri);

    static string QueryItem(KeyValuePair<string, object?> pair) =>
        pair.Key + PairJoin + Convert.ToString(pair.Value, CultureInfo.InvariantCulture);

    static IRequestQueueManager<ServerRequestQueue, HttpResponse> QueueManager =>
        requestQueueManager ?? throw new InvalidOperationException("The API client has no request queue.");
}
