public sealed partial class ServerAPIHelper
{
    public sealed partial class Requestable<T>
    {
        /// <summary>The receiver of a pending request's three signals.</summary>
        public sealed class Requester<TResult>(
            Action<TResult> onNext,
            Action<FailedResponsePayload> onWarning,
            Action onCompleted
        )
        {
            public void OnNext(TResult result) => onNext(result);

            public void OnWarning(FailedResponsePayload payload) => onWarning(payload);

            public void OnComplete() => onCompleted();
        }

        /// <summary>The handle of one sent request (none when nothing was sent); disposing it aborts the request
        /// unless it has finished, and forgets it.</summary>
        public sealed class RequestHandler(IHttpRequest? request) : IDisposable
        {
            IHttpRequest? request = request;

            public IHttpRequest? Request => request;

            public void Dispose() => Nemor.ServerUtils.SafeAbort(ref request);
        }
    }
}
