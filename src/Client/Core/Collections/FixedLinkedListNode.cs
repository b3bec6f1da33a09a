namespace Corvel.Collections;

/// <summary>A node of <see cref="FixedLinkedList{T}"/>; <c>managed</c> is set while the node is in the list.</summary>
public class FixedLinkedListNode<T>
{
    public T value;
    public FixedLinkedListNode<T> next;
    public FixedLinkedListNode<T> back;
    public bool managed;
}
