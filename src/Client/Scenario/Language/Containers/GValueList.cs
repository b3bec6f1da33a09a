namespace Velloq;

/// <summary>A work list of values lent out by <see cref="GValueListPool"/>.</summary>
public sealed class GValueList
{
    public List<GValue> Instance = new();
    public int Id;
    public bool IsInPool = true;

    public int Count => Instance.Count;

    public void Clear() => Instance.Clear();

    public void Add(GValue value) => Instance.Add(value);

    public void Reverse() => Instance.Reverse();

    public GValue[] ToArray() => Instance.ToArray();
}
