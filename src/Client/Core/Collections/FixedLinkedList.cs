/*
 * Holds an ordered sequence of values up to a fixed capacity, with cheap changes at both ends and
 * cheap reordering. Adding goes through Take, which draws a blank node from the free stack, and
 * the caller then links it at the tail or head. Removal goes through Release, which unlinks the
 * node, blanks it and pushes it back. The move methods only relink a node, so the count and the
 * free stack stay as they are. Lookups by value walk from the head, so the first equal value wins
 * and the cost grows with the length.
 */
using System.Collections;

namespace Corvel.Collections;

/// <summary>
/// A doubly linked list that makes all its nodes up front and never allocates after that; a removed node
/// returns to the free stack and may be handed out again, so callers must not keep removed nodes.
/// </summary>
public class FixedLinkedList<T> : ICollection<T>
{
    private readonly int _capacity;
    private int _count;
    private FixedLinkedListNode<T> head;
    private FixedLinkedListNode<T> tail;
    /// <summary>
    /// Free nodes. Take shrinks this stack by one as _count grows by one, and Release does the
    /// reverse, so the two add up to the capacity.
    /// </summary>
    private readonly Stack<FixedLinkedListNode<T>> _items;

    public FixedLinkedList(int capacity)
    {
        _capacity = capacity;
        _items = new Stack<FixedLinkedListNode<T>>(capacity);
        for (var i = 0; i < capacity; i++)
        {
            _items.Push(new FixedLinkedListNode<T>());
        }
    }

    public int Count => _count;

    public bool IsReadOnly => false;

    public FixedLinkedListNode<T> First => head;

    public FixedLinkedListNode<T> Last => tail;

    public void Add(T value)
    {
        // Take comes before any linking, so a full list throws here with its order and count
        // unchanged.
        var node = Take(value);
        node.back = tail;
        if (tail != null)
        {
            tail.next = node;
        }
        tail = node;
        head ??= node;
    }

    public FixedLinkedListNode<T> PushFront(T value)
    {
        var node = Take(value);
        node.next = head;
        if (head != null)
        {
            head.back = node;
        }
        head = node;
        tail ??= node;
        return node;
    }

    public FixedLinkedListNode<T> Find(T value)
    {
        for (var node = head; node != null; node = node.next)
        {
            if (IsSame(node.value, value))
            {
                return node;
            }
        }
        return null;
    }

    public bool Contains(T value) => Find(value) != null;

    public void RemoveFirst()
    {
        if (head != null)
        {
            Release(head);
        }
    }

    public void RemoveLast()
    {
        if (tail != null)
        {
            Release(tail);
        }
    }

    /// <summary>
    /// Unlinks without a search, so the node must be one that is currently linked in this list.
    /// </summary>
    public bool Remove(FixedLinkedListNode<T> item)
    {
        Release(item);
        return true;
    }

    public bool Remove(T value)
    {
        var node = Find(value);
        if (node == null)
        {
            return false;
        }
        Release(node);
        return true;
    }

    public void MoveToFront(FixedLinkedListNode<T> node)
    {
        if (node == head)
        {
            return;
        }
        // A node other than the head has a predecessor, so back needs no null test here; next is
        // null only for the tail.
        node.back.next = node.next;
        if (node.next != null)
        {
            node.next.back = node.back;
        }
        else
        {
            tail = node.back;
        }
        node.back = null;
        node.next = head;
        head.back = node;
        head = node;
    }

    public void MoveToFront(T value)
    {
        var node = Find(value);
        if (node != null)
        {
            MoveToFront(node);
        }
    }

    public void MoveToLast(T value)
    {
        var node = Find(value);
        if (node == null || node == tail)
        {
            return;
        }
        if (node == head)
        {
            head = node.next;
        }
        else
        {
            node.back.next = node.next;
        }
        // The node is not the tail, so next exists. For a head, back is null, which is what the
        // new head needs: moving A in A, B, C gives B, C, A.
        node.next.back = node.back;
        node.next = null;
        node.back = tail;
        tail.next = node;
        tail = node;
    }

    public void CopyTo(T[] array, int arrayIndex)
    {
        for (var node = head; node != null; node = node.next)
        {
            array[arrayIndex++] = node.value;
        }
    }

    public void Clear()
    {
        while (head != null)
        {
            // Release advances head to the next node, which is what ends this loop.
            Release(head);
        }
        head = null;
        tail = null;
    }

    public IEnumerator<T> GetEnumerator() => new Enumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public static bool IsSame(T t1, T t2) => EqualityComparer<T>.Default.Equals(t1, t2);

    private FixedLinkedListNode<T> Take(T value)
    {
        if (_items.Count == 0)
        {
            throw new InvalidOperationException("Failed to pop item");
        }
        var node = _items.Pop();
        node.managed = true;
        node.value = value;
        _count++;
        return node;
    }

    private void Release(FixedLinkedListNode<T> node)
    {
        // Each side is tested separately, so one path serves every position; for a sole node both
        // neighbours are null, and head and tail both become null.
        if (node.back != null)
        {
            node.back.next = node.next;
        }
        if (node.next != null)
        {
            node.next.back = node.back;
        }
        if (node == head)
        {
            head = node.next;
        }
        if (node == tail)
        {
            tail = node.back;
        }
        // Dropping the value keeps a pooled node from holding a removed object alive.
        node.value = default;
        node.next = null;
        node.back = null;
        node.managed = false;
        _items.Push(node);
        _count--;
    }

    private sealed class Enumerator(FixedLinkedList<T> list) : IEnumerator<T>
    {
        private FixedLinkedListNode<T> node;
        /// <summary>
        /// Tells an enumerator not yet begun from one that has run out, as node is null in both;
        /// without it, MoveNext after the end would start again at the head.
        /// </summary>
        private bool started;

        public T Current => node.value;

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            node = started ? node?.next : list.head;
            started = true;
            return node != null;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose() { }
    }
}
