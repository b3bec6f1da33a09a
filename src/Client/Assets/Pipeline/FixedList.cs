namespace AssetBundleComponent;

/// <summary>A list that holds at most <see cref="size"/> items: the slots of a pipeline.</summary>
public class FixedList<T>
{
    private readonly List<T> items = [];

    public FixedList(int size)
    {
        this.size = size;
    }

    public int size { get; }

    public int Count => items.Count;

    public T this[int index] => items[index];

    /// <summary>Appends when a slot is free; false (and nothing added) when the list is full.</summary>
    public bool Add(T item)
    {
        if (items.Count >= size)
            return false;
        items.Add(item);
        return true;
    }

    public bool Remove(T item) => items.Remove(item);

    public void RemoveAt(int index) => items.RemoveAt(index);

    public bool Contains(T item) => items.Contains(item);
}
