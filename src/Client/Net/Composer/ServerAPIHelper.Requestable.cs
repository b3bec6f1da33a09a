public sealed partial class ServerAPIHelper
{
    /// <summary>
    /// A pending request whose result is a T. Each operation wraps it in a new pending request, so they chain; nothing
    /// is sent before <see cref="Execute(Requester{T})"/>. Every step drops what reaches it once the composer is closed.
    /// </summary>
    public sealed partial class Requestable<T>
    {
        public readonly ServerAPIHelper helper;
        public readonly Func<Requester<T>, IDisposable> execute;

        public Requestable(ServerAPIHelper helper, Func<Requester<T>, IDisposable> execute)
        {
            this.helper = helper;
            this.execute = execute;
        }

        /// <summary>Hands each result to the validator; an error it returns closes the composer and drops the result.</summary>
        public Requestable<T> Validate(Func<T, Exception?> validator) =>
            Wrap(next => new Requester<T>(
                result =>
                {
                    if (helper.errorOccurred)
                        return;
                    if (validator(result) is { } error)
                    {
                        helper.OnExceptionFatalError(error);
                        return;
                    }
                    next.OnNext(result);
                },
                next.OnWarning,
                next.OnComplete
            ));

        /// <summary>Defers the validator to the scheduler, which runs it once every scheduled request has answered.
        /// The hold on the scheduler is taken now and released when this request completes.</summary>
        public Requestable<T> ScheduleValidate(Scheduler scheduler, int priority, Func<T, Exception?> validator)
        {
            var hold = scheduler.Sync();
            return Wrap(next => new Requester<T>(
                result =>
                {
                    if (helper.errorOccurred)
                        return;
                    scheduler.Schedule(() => Accepts(validator, result), priority);
                    next.OnNext(result);
                },
                next.OnWarning,
                () =>
                {
                    if (helper.errorOccurred)
                        return;
                    next.OnComplete();
                    hold.Dispose();
                }
            ));
        }

        public Requestable<T> ScheduleValidate(Scheduler scheduler, Func<T, Exception?> validator) =>
            ScheduleValidate(scheduler, Scheduler.DefaultPriority, validator);

        public Requestable<T> Do(Action<T> action) =>
            Wrap(next => new Requester<T>(
                result =>
                {
                    if (helper.errorOccurred)
                        return;
                    action(result);
                    next.OnNext(result);
                },
                next.OnWarning,
                next.OnComplete
            ));

        public Requestable<TResult> Select<TResult>(Func<T, TResult> selector) => new(helper, next => execute(
                    new Requester<T>(
                        result =>
                        {
                            if (!helper.errorOccurred)
                                next.OnNext(selector(result));
                        },
                        next.OnWarning,
                        next.OnComplete
                    )
                ));

        /// <summary>Turns a result that satisfies the test into completion instead of passing it on.</summary>
        public Requestable<T> ToComplete(Func<T, bool> isCompleted) =>
            Wrap(next => new Requester<T>(
                result =>
                {
                    if (helper.errorOccurred)
                        return;
                    if (isCompleted(result))
                        next.OnComplete();
                    else
                        next.OnNext(result);
                },
                next.OnWarning,
                next.OnComplete
            ));

        /// <summary>Holds a token in the join from now until this request completes.</summary>
        public Requestable<T> SyncCompleted(SynchronizingObject so)
        {
            var token = new object();
            so.Add(token);
            return Wrap(next => new Requester<T>(next.OnNext, next.OnWarning, () =>
            {
                if (helper.errorOccurred)
                    return;
                next.OnComplete();
                so.Remove(token);
            }));
        }

        Requestable<T> Wrap(Func<Requester<T>, Requester<T>> step) => new(helper, next => execute(step(next)));

        bool Accepts(Func<T, Exception?> validator, T result)
        {
            if (validator(result) is not { } error)
                return true;
            helper.OnExceptionFatalError(error);
            return false;
        }
    }
}
