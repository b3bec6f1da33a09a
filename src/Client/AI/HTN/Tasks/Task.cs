/*
 * Base of tasks; ResetOrder zeroes the wave number here, while CompoundTask and Method only pass
 * the call down.
 */
namespace Corvel.HTN;

public abstract class Task : ITask
{
    public string Name;
    private int order;

    public virtual int Order
    {
        get => order;
        set => order = value;
    }

    public bool Enabled;

    public virtual void ResetOrder() => Order = 0;
}
