public sealed partial class ServerAPIHelper
{
    /// <summary>
    /// Runs deferred validators once every scheduled request has answered and the scheduler has been started: all
    /// non-negative priorities in ascending order, then the negative ones in descending order, each group in the order
    /// scheduled. The first validator that fails stops the run and the success callback.
    /// </summary>
    public sealed partial class Scheduler
    {
        public const int DefaultPriority = -1;

        readonly List<Callback> callbacks = [];

        bool errorOccurred;
        readonly SynchronizingObject so;
        Action? onSuccess;

        public Scheduler() => so = new SynchronizingObject(OnCompleted);

        /// <summary>A hold on the scheduler, released by disposing it.</summary>
        public Synchronizer Sync() => new(so);

        public void Schedule(Func<bool> action, int priority) => callbacks.Add(new(action, priority, callbacks.Count));

        /// <summary>Starts the scheduler as one operation of the caller's join, finished when all validators pass.</summary>
        public void Execute(SynchronizingObject so)
        {
            var token = new object();
            so.Add(token);
            onSuccess = () => so.Remove(token);
            this.so.Start();
        }

        public void Execute(Action onSuccess)
        {
            this.onSuccess = onSuccess;
            so.Start();
        }

        public void OnCompleted()
        {
            errorOccurred = false;
            var ordered = callbacks.ToList();
            ordered.Sort(Callback.Compare);
            foreach (var callback in ordered)
            {
                if (callback.action())
                    continue;
                errorOccurred = true;
                break;
            }
            callbacks.Clear();
            if (!errorOccurred)
                onSuccess?.Invoke();
        }
    }
}
