namespace Corvel.HTN;

public class TaskCompletedDecoratorParameter
{
    public string[] Names = [];
}

/// <summary>Passes when every named task is among the world's completed tasks.</summary>
public class TaskCompletedDecorator<W> : IDecorator<W>
    where W : World
{
    private TaskCompletedDecoratorParameter parameter = new();

    public bool Evaluate(W w) => parameter.Names.All(w.CompletedTasks.Contains);

    public void SetParameter(object obj) => parameter = (TaskCompletedDecoratorParameter)obj;
}
