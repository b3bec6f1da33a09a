/*
 * Numbers the nodes, hangs them under the tree's root, builds the tree on its own board and
 * collects the status of each finished pass.
 */
using Corvel.BehaviourTree;

namespace Client.Tests.AI.BehaviourTree;

/// <summary>Builds a tree in code around a top node and ticks it.</summary>
public sealed class TreeFixture
{
    public readonly Corvel.BehaviourTree.BehaviourTree Tree = new();
    public readonly BlackBoard Board = new();
    public readonly List<NodeStatus> Finished = new();

    public TreeFixture(Node top)
    {
        var id = 0;
        // Numbering comes before the build, so the nodes already carry their ids when the tree is
        // built.
        Number(top, ref id);
        Tree.Root.AppendChildren(top);
        Tree.Build(Board);
        Tree.OnFinishEvent += (status, _) => Finished.Add(status);
    }

    public void Tick(int times = 1)
    {
        for (var i = 0; i < times; i++)
            Tree.Update(Board, 1f / 60f);
    }

    public static T With<T>(T node, params Node[] children)
        where T : Node
    {
        foreach (var child in children)
            node.AppendChildren(child);
        return node;
    }

    private static void Number(Node node, ref int id)
    {
        // Parents come before children, counting from 1: the top node is 1, its first child 2.
        node.Id = ++id;
        foreach (var child in node.Children)
            Number(child, ref id);
    }
}
