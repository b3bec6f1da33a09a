namespace Corvel.HTN;

/// <summary>A task that does work: its operators run in order once its preconditions hold.</summary>
public class PrimitiveTask<W> : Task
{
    public List<IDecorator<W>> Preconditions;
    public List<TaskOperatorBase<W>> Operators;

    public PrimitiveTask(
        string name,
        bool enabled,
        List<TaskOperatorBase<W>> operators,
        List<IDecorator<W>> preconditions
    )
    {
        Name = name;
        Enabled = enabled;
        Operators = operators;
        // A task configured without preconditions gets none: an empty list, which always holds, stands for it.
        Preconditions = preconditions ?? new List<IDecorator<W>>();
        foreach (var op in Operators)
            op.Owner = this;
    }

    public virtual bool ForceMainThread => false;

    public bool IsSatisfiedTask(W w) => Preconditions.All(p => p.Evaluate(w));

    public void ApplyEffects(W w)
    {
        foreach (var op in Operators)
            op.ApplyEffects(w);
    }
}
