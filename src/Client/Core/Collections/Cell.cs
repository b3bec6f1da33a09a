/// <summary>One cell of a <see cref="RingBuffer{T}"/>: an ordered list of values.</summary>
public class Cell<T>
{
    private readonly List<T> actions = [];

    public void Append(T data) => actions.Add(data);

    public List<T> Fetch() => actions;

    public void Clear() => actions.Clear();
}
