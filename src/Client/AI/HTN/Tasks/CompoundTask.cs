namespace Corvel.HTN;

/// <summary>A task decomposed by the first of its methods whose preconditions hold.</summary>
public class CompoundTask<W> : Task
{
    public List<Method<W>> Methods;

    public CompoundTask(string name, bool enabled, List<Method<W>> methods)
    {
        Name = name;
        Enabled = enabled;
        Methods = methods;
    }

    public Method<W> FindSatisifiedMethod(W world) => Methods.FirstOrDefault(m => m.Precondition(world));

    public override void ResetOrder()
    {
        foreach (var method in Methods)
            method.ResetOrder();
    }
}
