/// <summary>
/// A first-in first-out queue of values over a ring of cells. At most as many values may wait as the ring
/// has cells in use (9 of its 10); a sender beyond that is refused.
/// </summary>
public class Channel<T>
{
    private const int Cells = 10;

    private readonly RingBuffer<T> buffer = new(Cells);
    private int offset;

    // The limit and the closed flag are kept for the channel's shape; nothing consults them.
#pragma warning disable CS0414
    private readonly int max = Cells;
#pragma warning restore CS0414
    private int queued;
    private int current;
#pragma warning disable CS0414
    private bool closed;
#pragma warning restore CS0414

    public void Send(T value)
    {
        // The cell for this count still holds a value nobody received: sending would lose or reorder it.
        if (offset - current >= Cells - 1)
        {
            throw new InvalidOperationException("channel is full");
        }
        buffer.Get(offset).Append(value);
        queued++;
        offset++;
    }

    public bool MoveNext() => current < offset;

    public T Receive()
    {
        var cell = buffer.Get(current);
        current++;
        var value = cell.Fetch()[0];
        cell.Clear();
        queued--;
        return value;
    }

    public void Close() => closed = true;
}
