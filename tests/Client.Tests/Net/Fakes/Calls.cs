/*
 * Sends requests through ServerAPI with its own methods as the callbacks, so that a test can
 * assert on the outcome afterwards. Each callback appends a fixed word to a shared list and keeps
 * its argument, if it has one. One instance may serve several requests; the list then shows the
 * order in which they finished, but not which request an entry came from.
 */
namespace Client.Tests.Net.Fakes;

/// <summary>Records which of a request's callbacks ran, and with what.</summary>
sealed class Calls<T>
    where T : SuccessResponsePayload
{
    public readonly List<string> order = [];
    /// <summary>
    /// Null until a success arrives. With several requests on one instance, a later record replaces
    /// the earlier one, as it does for the other kept arguments.
    /// </summary>
    public T? success;
    public FailedResponsePayload? failure;
    public Exception? exception;
    public (int status, string message)? serverError;

    public void OnSuccess(T record)
    {
        order.Add("success");
        success = record;
    }

    public void OnWarning(FailedResponsePayload record)
    {
        order.Add("warning");
        failure = record;
    }

    public void OnFailed(FailedResponsePayload record)
    {
        order.Add("failed");
        failure = record;
    }

    public void OnAborted() => order.Add("aborted");

    public void OnServerError(int status, string message)
    {
        order.Add("server error");
        serverError = (status, message);
    }

    public void OnTimeout() => order.Add("timeout");

    public void OnUnexpected(Exception error)
    {
        order.Add("unexpected");
        exception = error;
    }

    public IHttpRequest SignedGet(string routing) =>
        ServerAPI.RequestSignedGet<T>(
            routing,
            OnSuccess,
            OnWarning,
            OnFailed,
            OnAborted,
            OnServerError,
            OnTimeout,
            OnUnexpected
        );

    /// <summary>The short form: no warning callback.</summary>
    public IHttpRequest SignedGetWithoutWarning(string routing) =>
        ServerAPI.RequestSignedGet<T>(routing, OnSuccess, OnFailed, OnAborted, OnServerError, OnTimeout, OnUnexpected);

    /// <summary>
    /// TRequest is inferred from the record, while the answer type T is fixed by the instance, so
    /// callers name only the latter.
    /// </summary>
    public IHttpRequest SignedPost<TRequest>(string routing, TRequest record)
        where TRequest : class, IPayload =>
        ServerAPI.RequestSignedPost<TRequest, T>(
            routing,
            record,
            OnSuccess,
            OnWarning,
            OnFailed,
            OnAborted,
            OnServerError,
            OnTimeout,
            OnUnexpected
        );
}
