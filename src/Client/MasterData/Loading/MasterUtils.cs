using Google.FlatBuffers;

namespace Nemor;

/// <summary>
/// Loads master tables into the loader caches, one by one or by group, joining each load on the caller's
/// synchronizing object. A table that is loaded is skipped; one that is still loading is waited for, so a
/// join never finishes without its tables; a failed load is reported and leaves the table free to try again.
/// </summary>
public static partial class MasterUtils
{
    private static readonly Dictionary<MasterAssetLoader, PendingLoad> pending = new();

    public static void LoadMaster<T>(
        Func<ByteBuffer, T> converter,
        SynchronizingObject syncObj,
        Action<Exception> onFatalError
    )
        where T : class
    {
        MasterAssetLoader<T> loader = MasterAssetLoader<T>.GetInstanceFromCache(converter);
        if (loader.asset != null)
        {
            return;
        }

        if (pending.TryGetValue(loader, out PendingLoad running))
        {
            running.Join(syncObj, onFatalError);
            return;
        }

        if (loader.isBusy)
        {
            // Busy without a table and without a load of ours: an earlier load that failed. It is read again, for the
            // player comes back through the title to this table's cache, which lives on: left busy, every later join
            // would skip it and finish without it, and every lookup of it would fail for the rest of the run.
            loader.Unload();
        }

        var load = new PendingLoad(loader);
        pending[loader] = load;
        load.Join(syncObj, onFatalError);
        loader.Load(_ => load.Succeed(), load.Fail);
    }

    public static void LoadMaster<T>(Func<ByteBuffer, T> converter, Action onSuccess, Action<Exception> onFatalError)
        where T : class
    {
        var so = new SynchronizingObject(onSuccess);
        LoadMaster(converter, so, onFatalError);
        so.Start();
    }

    /// <summary>One table load and the joins that wait on it.</summary>
    private sealed class PendingLoad(MasterAssetLoader loader)
    {
        private readonly List<(SynchronizingObject join, Action<Exception> onFatalError)> waiters = [];
        private bool succeeded;

        /// <summary>
        /// A join holds a table once, however many of its groups name it: it waits for one removal and hears of a
        /// failure once, so its error route is not taken twice for one table.
        /// </summary>
        public void Join(SynchronizingObject join, Action<Exception> onFatalError)
        {
            if (waiters.Exists(waiter => waiter.join == join))
            {
                return;
            }

            join.Add(loader);
            waiters.Add((join, onFatalError));
        }

        public void Succeed()
        {
            succeeded = true;
            pending.Remove(loader);
            foreach (var (join, _) in waiters)
            {
                join.Remove(loader);
            }
        }

        /// <summary>
        /// A failure of the load drops it, so that the next request reads the table again. One raised by a
        /// caller's continuation after the table opened leaves the table loaded.
        /// </summary>
        public void Fail(Exception exception)
        {
            if (!succeeded)
            {
                pending.Remove(loader);
                loader.Unload();
            }

            foreach (var (_, onFatalError) in waiters)
            {
                onFatalError(exception);
            }
        }
    }
}
