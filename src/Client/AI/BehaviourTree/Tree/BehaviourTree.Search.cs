/*
 * Turns a path text into a list of conditions and walks the tree below the root, collecting nodes
 * that meet them. SelectNodes parses the path, numbers the whole tree once, then hands each child
 * of the root to Search, which recurses through SearchChildren with c as the index of the piece in
 * force. Nothing is kept between calls: conditions, numbers and the result list are passed down.
 * Nodes are counted in two ways, among siblings of one parent and over the whole tree.
 */
using System.Globalization;

namespace Corvel.BehaviourTree;

public partial class BehaviourTree
{
    private const string LibraryNamespace = "Corvel.BehaviourTree.";

    /// <summary>The condition of one piece of a node path.</summary>
    public sealed class SearchNodeCondition
    {
        public string name;
        /// <summary>
        /// Numbers count from 0, so -1 stands for a piece without a number.
        /// </summary>
        public int conditionValue = -1;
        public bool isAll;
    }

    /// <summary>
    /// Finds nodes by a path of class names such as "/SelectorNode/WaitAction[1]"; an empty piece
    /// ("//") makes the next piece match at any depth.
    /// </summary>
    public List<Node> SelectNodes(string path)
    {
        var conditions = ParseConditions(path);
        var found = new List<Node>();
        if (conditions.Count == 0)
            return found;
        var occurrences = NumberOccurrences();
        var siblings = new Dictionary<string, int>();
        foreach (var child in root.Children)
            Search(child, 0, SiblingNumber(siblings, child), conditions, occurrences, found);
        return found;
    }

    private static List<SearchNodeCondition> ParseConditions(string path)
    {
        var conditions = new List<SearchNodeCondition>();
        // A null or empty path, or one without a leading slash, gives no conditions, so
        // SelectNodes returns an empty list.
        if (string.IsNullOrEmpty(path) || path[0] != '/')
            return conditions;
        var nextIsAll = false;
        // The leading slash is cut off first, or every path would start with an empty piece: "//A"
        // splits into "" and "A", which sets isAll on A.
        foreach (var piece in path[1..].Split('/'))
        {
            if (piece.Length == 0)
            {
                nextIsAll = true;
                continue;
            }
            var condition = new SearchNodeCondition { isAll = nextIsAll };
            nextIsAll = false;
            var name = piece;
            var open = piece.IndexOf('[', StringComparison.Ordinal);
            var close = piece.IndexOf(']', StringComparison.Ordinal);
            if (open >= 0 && close > open)
            {
                // "WaitAction[1]" gives 1 and the name "WaitAction"; anything but an integer
                // between the brackets throws.
                condition.conditionValue = int.Parse(piece[(open + 1)..close], CultureInfo.InvariantCulture);
                name = piece[..open] + piece[(close + 1)..];
            }
            // A registered name is taken as written and any other gets the library prefix; an
            // unknown name raises no error here.
            condition.name = BehaviourClasses.Nodes.Contains(name) ? name : LibraryNamespace + name;
            conditions.Add(condition);
        }
        return conditions;
    }

    private Dictionary<Node, int> NumberOccurrences()
    {
        var numbers = new Dictionary<Node, int>();
        var counts = new Dictionary<string, int>();
        var stack = new Stack<Node>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            numbers[node] = SiblingNumber(counts, node);
            // Pushed last first, children come off the stack in order, so numbers follow a
            // depth-first walk with parents before children.
            for (var i = node.Children.Count - 1; i >= 0; i--)
                stack.Push(node.Children[i]);
        }
        return numbers;
    }

    /// <summary>
    /// Returns how many nodes of the same class were counted before this one, then adds it:
    /// children Wait, Sequence, Wait get 0, 0, 1. Callers must pass every child in order, matching
    /// or not, or later numbers shift.
    /// </summary>
    private static int SiblingNumber(Dictionary<string, int> counts, Node node)
    {
        var name = ClassRegistry<Node>.NameOf(node.GetType());
        counts.TryGetValue(name, out var count);
        counts[name] = count + 1;
        return count;
    }

    private static void Search(
        Node node,
        int c,
        int sibling,
        List<SearchNodeCondition> conditions,
        Dictionary<Node, int> occurrences,
        List<Node> found
    )
    {
        var condition = conditions[c];
        var matches = ClassRegistry<Node>.NameOf(node.GetType()) == condition.name;
        var hasNumber = condition.conditionValue >= 0;
        var hasChildren = node.Children.Count > 0;
        var hasNext = c + 1 < conditions.Count;
        if (!matches)
        {
            if (condition.isAll)
                SearchChildren(node, c, conditions, occurrences, found);
            else if (hasChildren && hasNext)
                SearchChildren(node, c + 1, conditions, occurrences, found);
            return;
        }
        if (condition.isAll)
        {
            // After an empty piece the number counts over the whole tree: "//WaitAction[1]" takes
            // the second WaitAction of the depth-first walk, whatever its parent.
            if (!hasNumber || occurrences[node] == condition.conditionValue)
                found.Add(node);
            SearchChildren(node, c, conditions, occurrences, found);
            return;
        }
        if (hasChildren || (hasNumber && condition.conditionValue != sibling))
        {
            if (hasNext)
                SearchChildren(node, c + 1, conditions, occurrences, found);
            return;
        }
        found.Add(node);
    }

    private static void SearchChildren(
        Node node,
        int c,
        List<SearchNodeCondition> conditions,
        Dictionary<Node, int> occurrences,
        List<Node> found
    )
    {
        // A new dictionary for each parent restarts sibling numbers at 0.
        var siblings = new Dictionary<string, int>();
        foreach (var child in node.Children)
            Search(child, c, SiblingNumber(siblings, child), conditions, occurrences, found);
    }
}
