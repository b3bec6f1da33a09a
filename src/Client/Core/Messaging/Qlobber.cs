using Engine;

namespace Corvel.Qlobber;

/// <summary>
/// Matches topics of "/"-separated words against subscription patterns, where "+" stands for exactly one
/// word and "#" for all remaining words (none included). Empty words count as words.
/// </summary>
public partial class Qlobber<T>
{
    private readonly string separator = "/";
    private readonly string wildcardsome = "#";
    private readonly string wildcardone = "+";
    private Trie<T> trie = new();
    private readonly char delimiter;
    private readonly List<T> v = [];
    private readonly object gate = new();

    public Qlobber()
    {
        delimiter = separator[0];
    }

    public void Add(string topic, T value)
    {
        lock (gate)
        {
            var node = trie;
            foreach (var word in topic.Split(delimiter))
            {
                if (!node.Map.TryGetValue(word, out var child))
                {
                    child = new Trie<T>();
                    node.Map[word] = child;
                }
                node = child;
            }
            node.Collections.Add(value);
        }
    }

    /// <summary>The values of every matching pattern, "#" children before exact words before "+".</summary>
    public List<T> Match(string topic)
    {
        lock (gate)
        {
            var words = topic.Split(delimiter);
            Match(trie, words, 0);
            var matches = new List<T>(v);
            v.Clear();
            return matches;
        }
    }

    /// <summary>Removes every equal value at the pattern's node, then prunes the nodes left empty.</summary>
    public void Remove(string topic, T value)
    {
        lock (gate)
        {
            Remove(trie, topic.Split(delimiter), 0, value);
        }
    }

    /// <summary>Writes the trie to the log: values indented two spaces per level, children as [word].</summary>
    public void Dump()
    {
        lock (gate)
        {
            Dump(trie, 0);
        }
    }

    private static void Dump(Trie<T> node, int level)
    {
        var indent = new string(' ', level * 2);
        foreach (var value in node.Collections)
        {
            Log.Info(string.Format("{0}:{1}", indent, value));
        }
        foreach (var (word, child) in node.Map)
        {
            Log.Info(string.Format("{0}[{1}]", indent, word.Length == 0 ? "root" : word));
            Dump(child, level + 1);
        }
    }

    private void Match(Trie<T> node, string[] words, int i)
    {
        if (node.Map.TryGetValue(wildcardsome, out var rest))
        {
            Match(rest, words, words.Length);
        }
        if (i == words.Length)
        {
            v.AddRange(node.Collections);
            return;
        }
        var word = words[i];
        if (word != wildcardone && word != wildcardsome && node.Map.TryGetValue(word, out var exact))
        {
            Match(exact, words, i + 1);
        }
        if (node.Map.TryGetValue(wildcardone, out var one))
        {
            Match(one, words, i + 1);
        }
    }

    private static void Remove(Trie<T> node, string[] words, int i, T value)
    {
        if (i == words.Length)
        {
            node.Collections.RemoveAll(x => EqualityComparer<T>.Default.Equals(x, value));
            return;
        }
        if (!node.Map.TryGetValue(words[i], out var child))
        {
            return;
        }
        Remove(child, words, i + 1, value);
        if (child.Collections.Count == 0 && child.Map.Count == 0)
        {
            node.Map.Remove(words[i]);
        }
    }
}
