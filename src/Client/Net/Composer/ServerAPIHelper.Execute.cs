public sealed partial class ServerAPIHelper
{
    public sealed partial class Requestable<T>
    {
        /// <summary>Starts the request. A callback not given does nothing, except the warning, which by default goes
        /// to the composer's failed-response handler so that an unhandled code-300 answer reaches the fatal error.</summary>
        public IDisposable Execute(Requester<T> requester) => execute(requester);

        public IDisposable Execute() => Execute(null, null, null);

        public IDisposable Execute(Action<T> onNext) => Execute(onNext, null, null);

        public IDisposable Execute(Action onCompleted) => Execute(null, null, onCompleted);

        public IDisposable Execute(Action<T> onNext, Action<FailedResponsePayload> onWarning) =>
            Execute(onNext, onWarning, null);

        public IDisposable Execute(Action<FailedResponsePayload> onWarning, Action onCompleted) =>
            Execute(null, onWarning, onCompleted);

        public IDisposable Execute(Action<T>? onNext, Action<FailedResponsePayload>? onWarning, Action? onCompleted) =>
            execute(
                new Requester<T>(
                    onNext ?? (_ => { }),
                    onWarning ?? helper.OnUnhandledWarning,
                    onCompleted ?? (() => { })
                )
            );
    }
}
