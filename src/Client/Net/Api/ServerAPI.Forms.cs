/// <summary>The request forms. Those without a warning callback pass the failure callback in its place, so a
/// code-300 answer reaches the failure callback. Signed forms use the configured signer, unsigned forms none.</summary>
public static partial class ServerAPI
{
    /// <summary>
    /// Sends neither fields nor a record, so the address is just host plus routing. RequestPayload
    /// is named only to satisfy the type constraint, as a null record gives nothing to infer from.
    /// The signer is read when the call is made, so one configured later does not affect a request
    /// already composed.
    /// </summary>
    public static IHttpRequest RequestSignedGet<T>(
        string routing,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where T : SuccessResponsePayload =>
        Request<RequestPayload, T>(
            routing,
            MethodGet,
            headerGenerator,
            null,
            null,
            signatureProvider,
            new(onSuccess, onWarning, onFailed, onAborted, onServerError, onTimeoutError, onUnexpectedError)
        );

    /// <summary>
    /// The third argument decides the overload: an Action over FailedResponsePayload selects the
    /// form with a warning callback, whereas the field collection form of the same length expects
    /// the success callback there. Passing onFailed twice is therefore what routes this call
    /// onward.
    /// </summary>
    public static IHttpRequest RequestSignedGet<T>(
        string routing,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where T : SuccessResponsePayload =>
        RequestSignedGet<T>(
            routing,
            onSuccess,
            onFailed,
            onFailed,
            onAborted,
            onServerError,
            onTimeoutError,
            onUnexpectedError
        );

    /// <summary>
    /// The record's name and value pairs become the query, since a GET gets no body. They are read
    /// before this call returns, so later changes to the record do not reach the address. A null
    /// record simply adds no query.
    /// </summary>
    public static IHttpRequest RequestSignedGet<TRequest, T>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload =>
        Request<TRequest, T>(
            routing,
            MethodGet,
            headerGenerator,
            null,
            request,
            signatureProvider,
            new(onSuccess, onWarning, onFailed, onAborted, onServerError, onTimeoutError, onUnexpectedError)
        );

    /// <summary>
    /// Both type arguments are written out because T appears only in the success callback, which
    /// may be null. A failed decoding of the answer as T goes to onUnexpectedError, not to
    /// onFailed.
    /// </summary>
    public static IHttpRequest RequestSignedGet<TRequest, T>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload =>
        RequestSignedGet<TRequest, T>(
            routing,
            request,
            onSuccess,
            onFailed,
            onFailed,
            onAborted,
            onServerError,
            onTimeoutError,
            onUnexpectedError
        );

    /// <summary>
    /// Fields keep their order and repeated keys are kept: ("a", 1) and ("a", 2) give ?a=1&amp;a=2.
    /// Values are formatted with the invariant culture, so 1.5 has a point on every device, and a
    /// null value leaves the key with nothing after the equals sign.
    /// </summary>
    public static IHttpRequest RequestSignedGet<T>(
        string routing,
        IEnumerable<KeyValuePair<string, object?>> fieldCollection,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where T : SuccessResponsePayload =>
        Request<RequestPayload, T>(
            routing,
            MethodGet,
            headerGenerator,
            fieldCollection,
            null,
            signatureProvider,
            new(onSuccess, onWarning, onFailed, onAborted, onServerError, onTimeoutError, onUnexpectedError)
        );

    /// <summary>
    /// An empty collection adds no question mark to the address. The collection is enumerated while
    /// the request is composed, so the caller may reuse or change it once this method has returned.
    /// </summary>
    public static IHttpRequest RequestSignedGet<T>(
        string routing,
        IEnumerable<KeyValuePair<string, object?>> fieldCollection,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where T : SuccessResponsePayload =>
        RequestSignedGet<T>(
            routing,
            fieldCollection,
            onSuccess,
            onFailed,
            onFailed,
            onAborted,
            onServerError,
            onTimeoutError,
            onUnexpectedError
        );

    /// <summary>
    /// The third null is the signer, so only the outgoing request goes without a signature. A
    /// success answer is still checked by the configured signature provider, and one that fails the
    /// check reaches onUnexpectedError instead of onSuccess.
    /// </summary>
    public static IHttpRequest RequestUnsignedGet<T>(
        string routing,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where T : SuccessResponsePayload =>
        Request<RequestPayload, T>(
            routing,
            MethodGet,
            headerGenerator,
            null,
            null,
            null,
            new(onSuccess, onWarning, onFailed, onAborted, onServerError, onTimeoutError, onUnexpectedError)
        );

    /// <summary>
    /// onFailed covers answers that were decoded but carry a code other than success. An HTTP
    /// status outside the success range goes to onServerError with its number and message, before
    /// the body is looked at.
    /// </summary>
    public static IHttpRequest RequestUnsignedGet<T>(
        string routing,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where T : SuccessResponsePayload =>
        RequestUnsignedGet<T>(
            routing,
            onSuccess,
            onFailed,
            onFailed,
            onAborted,
            onServerError,
            onTimeoutError,
            onUnexpectedError
        );

    /// <summary>
    /// Only the signature differs from the signed form; headers still come from the configured
    /// generator, or are empty when there is none. They are generated during this call, not when
    /// the request leaves the queue.
    /// </summary>
    public static IHttpRequest RequestUnsignedGet<TRequest, T>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload =>
        Request<TRequest, T>(
            routing,
            MethodGet,
            headerGenerator,
            null,
            request,
            null,
            new(onSuccess, onWarning, onFailed, onAborted, onServerError, onTimeoutError, onUnexpectedError)
        );

    /// <summary>
    /// The returned request has normally been reserved in the queue, which sends it in its turn. If
    /// the address is refused, onUnexpectedError is called before this method returns, and the
    /// request handed back is never sent.
    /// </summary>
    public static IHttpRequest RequestUnsignedGet<TRequest, T>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload =>
        RequestUnsignedGet<TRequest, T>(
            routing,
            request,
            onSuccess,
            onFailed,
            onFailed,
            onAborted,
            onServerError,
            onTimeoutError,
            onUnexpectedError
        );

    /// <summary>
    /// The fields go in as the collection and the record stays null. Request would accept both and
    /// put the fields first, but these forms offer one or the other.
    /// </summary>
    public static IHttpRequest RequestUnsignedGet<T>(
        string routing,
        IEnumerable<KeyValuePair<string, object?>> fieldCollection,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where T : SuccessResponsePayload =>
        Request<RequestPayload, T>(
            routing,
            MethodGet,
            headerGenerator,
            fieldCollection,
            null,
            null,
            new(onSuccess, onWarning, onFailed, onAborted, onServerError, onTimeoutError, onUnexpectedError)
        );

    /// <summary>
    /// Shares its parameter count with the form that takes a warning callback and no fields; the
    /// types of the second and third arguments keep the two apart. A change to either signature
    /// should preserve that difference.
    /// </summary>
    public static IHttpRequest RequestUnsignedGet<T>(
        string routing,
        IEnumerable<KeyValuePair<string, object?>> fieldCollection,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where T : SuccessResponsePayload =>
        RequestUnsignedGet<T>(
            routing,
            fieldCollection,
            onSuccess,
            onFailed,
            onFailed,
            onAborted,
            onServerError,
            onTimeoutError,
            onUnexpectedError
        );

    /// <summary>
    /// Posts without a body: a null record yields a null body and no encoding error, so the request
    /// is still queued. That differs from a record that fails to encode, which stops the request.
    /// </summary>
    public static IHttpRequest RequestSignedPost<T>(
        string routing,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where T : SuccessResponsePayload =>
        Request<RequestPayload, T>(
            routing,
            MethodPost,
            headerGenerator,
            null,
            null,
            signatureProvider,
            new(onSuccess, onWarning, onFailed, onAborted, onServerError, onTimeoutError, onUnexpectedError)
        );

    /// <summary>
    /// A callback left null is skipped for success, failure and abort. Passing null for onFailed
    /// therefore silences warnings as well, because the same value fills both places.
    /// </summary>
    public static IHttpRequest RequestSignedPost<T>(
        string routing,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where T : SuccessResponsePayload =>
        RequestSignedPost<T>(
            routing,
            onSuccess,
            onFailed,
            onFailed,
            onAborted,
            onServerError,
            onTimeoutError,
            onUnexpectedError
        );

    /// <summary>
    /// The record is encoded to the body during this call, and the signer travels with that body
    /// into the queue entry. Later changes to the record are not sent. If encoding gives nothing,
    /// onUnexpectedError receives an ApiException and nothing is queued.
    /// </summary>
    public static IHttpRequest RequestSignedPost<TRequest, T>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload =>
        Request<TRequest, T>(
            routing,
            MethodPost,
            headerGenerator,
            null,
            request,
            signatureProvider,
            new(onSuccess, onWarning, onFailed, onAborted, onServerError, onTimeoutError, onUnexpectedError)
        );

    /// <summary>
    /// A missing API address or request queue is not reported through these callbacks: composing
    /// the request throws InvalidOperationException to the caller. A caller that must not fail at
    /// start-up has to have both configured first.
    /// </summary>
    public static IHttpRequest RequestSignedPost<TRequest, T>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload =>
        RequestSignedPost<TRequest, T>(
            routing,
            request,
            onSuccess,
            onFailed,
            onFailed,
            onAborted,
            onServerError,
            onTimeoutError,
            onUnexpectedError
        );

    /// <summary>
    /// Two of the nulls leave out fields and record, the last leaves out the signer. Their order
    /// matters, because the compiler accepts null in any of those places and would not notice a
    /// signer passed as missing by mistake.
    /// </summary>
    public static IHttpRequest RequestUnsignedPost<T>(
        string routing,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where T : SuccessResponsePayload =>
        Request<RequestPayload, T>(
            routing,
            MethodPost,
            headerGenerator,
            null,
            null,
            null,
            new(onSuccess, onWarning, onFailed, onAborted, onServerError, onTimeoutError, onUnexpectedError)
        );

    /// <summary>
    /// The callbacks run when the transfer has completed, after any repeat sends, so onFailed is
    /// not called once per attempt. A timeout is not repeated and goes to onTimeoutError at once.
    /// </summary>
    public static IHttpRequest RequestUnsignedPost<T>(
        string routing,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where T : SuccessResponsePayload =>
        RequestUnsignedPost<T>(
            routing,
            onSuccess,
            onFailed,
            onFailed,
            onAborted,
            onServerError,
            onTimeoutError,
            onUnexpectedError
        );

    /// <summary>
    /// The record goes only into the body; nothing from it appears in the address, unlike the GET
    /// form with the same parameters. A null record is sent as a request without a body rather than
    /// reported as an error.
    /// </summary>
    public static IHttpRequest RequestUnsignedPost<TRequest, T>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload =>
        Request<TRequest, T>(
            routing,
            MethodPost,
            headerGenerator,
            null,
            request,
            null,
            new(onSuccess, onWarning, onFailed, onAborted, onServerError, onTimeoutError, onUnexpectedError)
        );

    /// <summary>
    /// Fills both failure places and leaves the rest to the full form, so composing, queueing and
    /// routing stay in one path. New behaviour belongs in Request, where the other forms receive it
    /// too.
    /// </summary>
    public static IHttpRequest RequestUnsignedPost<TRequest, T>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload =>
        RequestUnsignedPost<TRequest, T>(
            routing,
            request,
            onSuccess,
            onFailed,
            onFailed,
            onAborted,
            onServerError,
            onTimeoutError,
            onUnexpectedError
        );
}
