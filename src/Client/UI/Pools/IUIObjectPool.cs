/// <summary>An element that a <see cref="UIObjectPool{T}"/> switches on when it is used and off when it returns.</summary>
public interface IUIObjectPool
{
    void Enabled();

    void Disabled();
}
