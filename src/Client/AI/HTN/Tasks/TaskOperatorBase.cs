namespace Corvel.HTN;

/// <summary>
/// One step of a primitive task. The planner simulates it with its effectors; the single-thread
/// runner applies its expected effectors after it ends.
/// </summary>
public abstract class TaskOperatorBase<W> : Task
{
    public PrimitiveTask<W> Owner;
    public List<IEffector<W>> Effector = new();
    public List<IEffector<W>> ExpectedEffector = new();
    public volatile TaskState State;

    public virtual TaskThreadType ThreadType => TaskThreadType.Main;

    public virtual void Reset() => State = TaskState.INIT;

    public virtual void Enter(W world) { }

    public virtual void Exit(W world) { }

    public virtual TaskState Execute(W world) => TaskState.SUCCESS;

    public virtual void SetParameter(object obj) { }

    public void AddEffector(IEffector<W> e) => Effector.Add(e);

    public void AddExpectedEffector(IEffector<W> e) => ExpectedEffector.Add(e);

    public void ApplyEffects(W w) => Effects(w);

    public void Effects(W world)
    {
        foreach (var e in Effector)
            e.Apply(world);
    }

    public void ExpectedEffects(W world)
    {
        foreach (var e in ExpectedEffector)
            e.Apply(world);
    }
}
