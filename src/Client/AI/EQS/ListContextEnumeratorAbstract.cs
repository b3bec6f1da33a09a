/*
 * Presents one stored value as an IList, so that ListContext can hand a single item to code that
 * takes a list. Reading works through Count, the indexer and enumeration; the other list
 * operations throw.
 */
using System.Collections;

namespace Corvel.EQS;

/// <summary>A read-only list view of one value; every change is refused.</summary>
public abstract class ListContextEnumeratorAbstract<T> : IList<T>
{
    protected readonly T value;

    protected ListContextEnumeratorAbstract(T value) => this.value = value;

    public T this[int index]
    {
        // The index is ignored: 0 and 5 both give the value, so a loop must stop at Count.
        get => value;
        set => throw new NotSupportedException();
    }

    public int Count => 1;

    public bool IsReadOnly => true;

    public IEnumerator<T> GetEnumerator()
    {
        yield return value;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(T item) => throw new NotSupportedException();

    public void Clear() => throw new NotSupportedException();

    public bool Contains(T item) => throw new NotSupportedException();

    /// <summary>
    /// LINQ's ToList reaches this method and so throws; use foreach instead.
    /// </summary>
    public void CopyTo(T[] array, int arrayIndex) => throw new NotSupportedException();

    public int IndexOf(T item) => throw new NotSupportedException();

    public void Insert(int index, T item) => throw new NotSupportedException();

    public bool Remove(T item) => throw new NotSupportedException();

    public void RemoveAt(int index) => throw new NotSupportedException();
}
