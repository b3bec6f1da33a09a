namespace Corvel.HTN;

public abstract class Task : ITask
{
    public string Name;
    public bool Enabled;
    private int order;

    public virtual int Order
    {
        get => order;
        set => order = value;
    }

    public virtual void ResetOrder() => Order = 0;
}
