public sealed partial class ServerAPIHelper
{
    public sealed partial class Scheduler
    {
        /// <summary>A deferred validator: true when it accepted its answer.</summary>
        public sealed record Callback(Func<bool> action, int priority, int number)
        {
            /// <summary>
            /// Priorities 5, -1, 0 and -2 come out as 0, 5, -1, -2.
            /// </summary>
            public static int Compare(Callback a, Callback b)
            {
                if (a.priority != b.priority)
                {
                    // A mixed pair takes the descending branch too, which puts the non-negative
                    // one first because it is larger: 5 against -1 gives 5.
                    var bothFromZero = a.priority >= 0 && b.priority >= 0;
                    return bothFromZero ? a.priority.CompareTo(b.priority) : b.priority.CompareTo(a.priority);
                }
                // List.Sort is not stable, so equal priorities need the number, the list's count
                // when the callback was added, to keep their order.
                return a.number.CompareTo(b.number);
            }
        }

        /// <summary>Holds one token in the scheduler's join from its creation until it is disposed.</summary>
        public sealed class Synchronizer : IDisposable
        {
            readonly SynchronizingObject so;
            readonly object token = new();
            bool released;

            public Synchronizer(SynchronizingObject so)
            {
                this.so = so;
                so.Add(token);
            }

            public void Dispose()
            {
                // A repeated Dispose returns here, so the token is removed from the join once.
                if (released)
                    return;
                released = true;
                so.Remove(token);
            }
        }
    }
}
