using System.Globalization;
using Engine;

namespace Corvel.HTN;

public partial class HTNMultiRunner<W>
{
    /// <summary>
    /// The queues of the running wave, shared by the main thread and every worker. Every operation
    /// holds the one re-entrant monitor, <see cref="Lock"/>, for its whole length.
    /// </summary>
    public class TaskManager
    {
        private const long MillisecondsPerFrame = 16;

        public readonly object Lock = new();
        public bool Multithreading = true;
        public readonly List<Queue<TaskOperatorBase<W>>> OperatorQueueList = new();
        public readonly Dictionary<PrimitiveTask<W>, IWorker> Owner = new();
        public readonly List<TaskOperatorBase<W>> RunningTasks = new();

        // The game reads time only from the engine's clock, so each taken operator's start on it stands in for a stopwatch.
        public readonly Dictionary<TaskOperatorBase<W>, double> StartTime = new();
        public readonly float InitTime = Time.realtimeSinceStartup;
        private bool stopping;

        public void Enqueue(PrimitiveTask<W> task)
        {
            lock (Lock)
            {
                Log.Info("Enqueue Task: " + task.Name);
                OperatorQueueList.Add(new Queue<TaskOperatorBase<W>>(task.Operators));
                Owner[task] = null;
                if (Multithreading)
                    Monitor.PulseAll(Lock);
            }
        }

        /// <summary>Takes the head operator of the first queue whose head fits and whose task nobody runs.</summary>
        public TaskOperatorBase<W> DequeueOperator(TaskThreadType type, IWorker worker)
        {
            lock (Lock)
            {
                for (var i = 0; i < OperatorQueueList.Count; i++)
                {
                    var queue = OperatorQueueList[i];
                    if (queue.Count == 0)
                        continue;
                    var head = queue.Peek();
                    var fits = !Multithreading || head.ThreadType == type;
                    if (fits && (!Owner.TryGetValue(head.Owner, out var busy) || busy == null))
                    {
                        RunningTasks.Add(head);
                        queue.Dequeue();
                        if (queue.Count == 0)
                            OperatorQueueList.RemoveAt(i);
                        Owner[head.Owner] = worker;
                        StartTime[head] = Time.realtimeSinceStartupAsDouble;
                        return head;
                    }
                    if (type == TaskThreadType.Main && Multithreading && WorkerTaskExists)
                        Monitor.PulseAll(Lock);
                }
                return null;
            }
        }

        public void FinishOperator(TaskOperatorBase<W> opr)
        {
            lock (Lock)
            {
                // Whole milliseconds, as a stopwatch counts them.
                var elapsed = (long)((Time.realtimeSinceStartupAsDouble - StartTime[opr]) * 1000.0);
                var line =
                    "Finished "
                    + opr.GetType().Name
                    + " of "
                    + opr.Owner.Name
                    + " in "
                    + elapsed.ToString(CultureInfo.InvariantCulture)
                    + " ms ("
                    + (elapsed / MillisecondsPerFrame).ToString(CultureInfo.InvariantCulture)
                    + "f)";
                if (opr.ThreadType == TaskThreadType.Main)
                    line += ", total " + (Time.realtimeSinceStartup - InitTime).ToString(CultureInfo.InvariantCulture);
                Log.Info(line);
                RunningTasks.Remove(opr);
                Owner[opr.Owner] = null;
            }
        }

        /// <summary>Waits, giving the lock up, until some queue head is worker work (or the runner stops).</summary>
        public void WaitForWorkerTasks()
        {
            lock (Lock)
            {
                while (!WorkerTaskExists && !stopping)
                    Monitor.Wait(Lock);
            }
        }

        public bool WorkerTaskExists
        {
            get
            {
                lock (Lock)
                {
                    foreach (var queue in OperatorQueueList)
                    {
                        if (
                            queue.Count > 0
                            && queue.Peek().ThreadType is TaskThreadType.Worker or TaskThreadType.Either
                        )
                            return true;
                    }
                    return false;
                }
            }
        }

        public bool CurrentTaskFinished
        {
            get
            {
                lock (Lock)
                    return RunningTasks.Count == 0 && OperatorQueueList.All(q => q.Count == 0);
            }
        }

        internal bool Stopping
        {
            get
            {
                lock (Lock)
                    return stopping;
            }
        }

        /// <summary>Ends every worker, waking those blocked in their wait.</summary>
        internal void StopWorkers()
        {
            lock (Lock)
            {
                stopping = true;
                Monitor.PulseAll(Lock);
            }
        }
    }
}
