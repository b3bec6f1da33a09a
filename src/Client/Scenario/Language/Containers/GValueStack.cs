namespace Velloq;

/// <summary>A work stack of values lent out by <see cref="GValueStackPool"/>.</summary>
public sealed class GValueStack
{
    public Stack<GValue> Instance = new();
    public int Id;
    public bool IsInPool = true;

    public int Count => Instance.Count;

    public void Clear() => Instance.Clear();

    public void Push(GValue value) => Instance.Push(value);

    public GValue Pop() => Instance.Pop();
}
