using Engine;

/// <summary>A button that takes part in the back-key stack.</summary>
public abstract class BackKeyComponentBase : Behaviour
{
    public virtual void InvokeClickEvent() { }

    public virtual bool IsEnable() => true;
}
