/// <summary>
/// A ring of reusable cells addressed by a running count. The index is the count modulo (size − 1), so the
/// last cell is never handed out: a ring of 10 cycles through cells 0 to 8.
/// </summary>
public class RingBuffer<T>
{
    private readonly Cell<T>[] cell;
    private readonly int mask;

    public RingBuffer(int size)
    {
        cell = new Cell<T>[size];
        for (var i = 0; i < size; i++)
        {
            cell[i] = new Cell<T>();
        }
        mask = size - 1;
    }

    public Cell<T> Get(int frame) => cell[frame % mask];

    /// <summary>Empties every cell, the never-used last one included.</summary>
    public void Close()
    {
        foreach (var c in cell)
        {
            c.Clear();
        }
    }
}
