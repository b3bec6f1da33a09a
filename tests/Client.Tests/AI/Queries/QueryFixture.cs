/*
 * Supplies the generator and tests that the query tests share, with floats as candidates so that
 * expected scores can be worked out by hand. NumberGenerator produces the nodes, IdentityTest and
 * ThresholdTest score them, and FailingTest ends a query early.
 */
using Corvel.EQS;

namespace Client.Tests.AI.Queries;

/// <summary>Candidates are plain numbers; the item is its own raw score.</summary>
public sealed class NumberGenerator : Generator<float>
{
    public float[] Items = [];
    public string[] Labels = [];
    /// <summary>
    /// Row i lists the node indices next to node i. When set, it needs a row for each generated
    /// node, or indexing fails.
    /// </summary>
    public int[][] Neighbors;

    public override ScoreNode<float>[] Generate()
    {
        // Labels win over Items when there are any, and the invariant culture makes 1.5 parse
        // alike under any locale.
        var items =
            Labels.Length > 0
                ? Labels.Select(l => float.Parse(l, System.Globalization.CultureInfo.InvariantCulture))
                : Items;
        var nodes = items.Select(i => new ScoreNode<float>(i)).ToArray();
        for (var i = 0; Neighbors != null && i < nodes.Length; i++)
            nodes[i].Neighbors.AddRange(Neighbors[i]);
        return nodes;
    }
}

public sealed class IdentityTest : QueryTest<float, QueryTestParameter>
{
    public IdentityTest() { }

    public IdentityTest(QueryTestParameter param)
        : base(param) { }

    public override float GetScore(float target) => target;
}

public sealed class ThresholdTestParameter : QueryTestParameter
{
    public int threshold;
    public IContext<float> offset;
}

/// <summary>Scores the item plus the context's offset; used to check builder-made parameters.</summary>
public sealed class ThresholdTest : QueryTest<float, ThresholdTestParameter>
{
    public ThresholdTestParameter Settings => param;

    /// <summary>
    /// Without an offset context 0 is added; with one giving 0.5, item 2 scores 2.5.
    /// </summary>
    public override float GetScore(float target) => target + (param.offset?.Get() ?? 0f);
}

public sealed class FailingTest : IQueryTest<float>
{
    public float GetScore(float target) => 0f;

    public void Enter(ScoreNode<float>[] nodes) { }

    public QueryStatus Execute(ScoreNode<float>[] nodes) => QueryStatus.Failed;

    public void Exit(ScoreNode<float>[] nodes) { }
}
