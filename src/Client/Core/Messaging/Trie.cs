namespace Corvel.Qlobber;

/// <summary>One level of the topic trie: the values whose pattern ends here and the children by word.</summary>
public class Trie<T>
{
    public List<T> Collections { get; } = [];

    public Dictionary<string, Trie<T>> Map { get; } = new();
}
