using System.Collections.Generic;
using Engine;

/// <summary>A fixed number of copies of one element, made when the pool starts; it never grows.</summary>
public class UIObjectPool<T> : Behaviour
    where T : Component, IUIObjectPool
{
    public int m_PoolCount;
    public T m_Template;
    private readonly Stack<T> pool = new();

    protected override void Start()
    {
        for (var i = 0; i < m_PoolCount; i++)
        {
            var copy = Instantiate(m_Template, transform);
            copy.Disabled();
            pool.Push(copy);
        }
        m_Template.Disabled();
    }

    /// <summary>A free element, switched on; none when every element is in use.</summary>
    public T Use()
    {
        if (pool.Count == 0)
            return null;
        var element = pool.Pop();
        element.Enabled();
        OnPoolEnable(element);
        return element;
    }

    public void UnUse(ref T element)
    {
        element.Disabled();
        OnPoolDisable(element);
        pool.Push(element);
        element = null;
    }

    protected virtual void OnPoolEnable(T element) { }

    protected virtual void OnPoolDisable(T element) { }
}
