using Engine;

namespace Corvel.HTN;

public partial class HTNMultiRunner<W>
{
    /// <summary>A worker thread: waits for worker work, takes an operator and runs it to its end.</summary>
    public class Worker : IWorker
    {
        public int Id;
        public HTNMultiRunner<W> Owner;
        public TaskManager Manager;
        public Thread Thread;

        internal void Start()
        {
            Thread = new Thread(Run) { IsBackground = true, Name = "task-network worker " + Id };
            Thread.Start();
        }

        internal void Join() => Thread.Join();

        public void Run()
        {
            while (true)
            {
                Manager.WaitForWorkerTasks();
                if (Manager.Stopping)
                    return;
                var op = Manager.DequeueOperator(TaskThreadType.Worker, this)
                    ?? Manager.DequeueOperator(TaskThreadType.Either, this);
                if (op == null)
                    continue;
                RunToEnd(op);
            }
        }

        // An operator that raises is logged and marked failed by InternalExecute; it is then
        // finished here so that its wave can end, and the worker goes on.
        private void RunToEnd(TaskOperatorBase<W> op)
        {
            try
            {
                while (Owner.InternalExecute(op, Owner.World) == TaskState.RUNNING) { }
            }
            // No caller takes a worker thread's error, which would end the process: the operator is finished here.
            catch (Exception)
            {
                op.Exit(Owner.World);
                Manager.FinishOperator(op);
            }
        }
    }
}
