/*
 * Makes the abstract one-value list creatable, so ListContext can return it.
 */
namespace Corvel.EQS;

public sealed class ListContextEnumerator<T>(T value) : ListContextEnumeratorAbstract<T>(value) { }
