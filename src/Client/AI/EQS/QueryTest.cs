/*
 * Turns the raw scores of a derived GetScore into changes on the candidates that the query's tests
 * share: filtered ones lose Enable, the others gain Score. Query calls Enter with the node array,
 * then Execute on a later step, and Exit once that succeeds. Enter must come first because it
 * sizes the working arrays that Execute indexes in step with the nodes. Each test therefore starts
 * from the candidates and totals left by the tests before it.
 */
namespace Corvel.EQS;

/// <summary>
/// The base of tests: scores every enabled candidate, filters on the raw scores, then adjusts,
/// optionally smooths, inverts and normalises the scores and adds them to the candidates' totals.
/// </summary>
public abstract class QueryTest<T, P> : IQueryTest<T>
    where P : QueryTestParameter, new()
{
    protected P param;
    /// <summary>
    /// Entry i belongs to nodes[i]. The array is reused between runs and may be longer than the
    /// node array, so loops stop at nodes.Length.
    /// </summary>
    protected float[] scoreList;
    protected float[] smoothing;

    protected QueryTest()
        : this(new P()) { }

    protected QueryTest(P param) => this.param = param;

    public P Parameter => param;

    public abstract float GetScore(T target);

    public virtual void Enter(ScoreNode<T>[] nodes)
    {
        if (scoreList == null || scoreList.Length < nodes.Length)
            scoreList = new float[nodes.Length];
        if (param.Smoothing && (smoothing == null || smoothing.Length < nodes.Length))
            smoothing = new float[nodes.Length];
    }

    public virtual QueryStatus Execute(ScoreNode<T>[] nodes)
    {
        // A disabled test reports success, so the query moves on with candidates and totals
        // untouched.
        if (!param.Enabled)
            return QueryStatus.Success;
        CalculateScore(nodes);
        // Filtering first keeps the bounds on raw scores. In the target distance test it also
        // drops negative values before AdjustScore takes their root, which would give NaN.
        if (param.Filter != QueryTestParameter.FilterType.None)
            FilterNode(nodes);
        if (!param.DiscardScore)
        {
            AdjustScore(nodes);
            ApplyScore(nodes);
        }
        return QueryStatus.Success;
    }

    public virtual void Exit(ScoreNode<T>[] nodes) { }

    /// <summary>The test's own transformation of one raw score.</summary>
    public virtual float AdjustScore(float score) => score;

    public void CalculateScore(ScoreNode<T>[] nodes)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            var node = nodes[i];
            scoreList[i] = 0f;
            // Must precede the skip below, so that candidates dropped by earlier tests are scored
            // again.
            if (param.ResetFilter)
                node.Enable = true;
            if (!node.Enable)
                continue;
            if (param.ResetScore)
                node.Score = 0f;
            scoreList[i] = GetScore(node.Owner);
        }
    }

    public void FilterNode(ScoreNode<T>[] nodes)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            if (nodes[i].Enable && !Passes(scoreList[i]))
                nodes[i].Enable = false;
        }
    }

    private bool Passes(float score) =>
        param.Filter switch
        {
            QueryTestParameter.FilterType.Minimum => score >= param.FilterMin,
            QueryTestParameter.FilterType.Maximum => score <= param.FilterMax,
            QueryTestParameter.FilterType.Range => param.FilterMin <= score && score <= param.FilterMax,
            QueryTestParameter.FilterType.OutOfRange => score < param.FilterMin && score > param.FilterMax,
            _ => true,
        };

    public void AdjustScore(ScoreNode<T>[] nodes)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            if (nodes[i].Enable)
                scoreList[i] = AdjustScore(scoreList[i]);
        }
        if (param.Smoothing)
            Smooth(nodes);
        var smallest = float.MaxValue;
        var largest = -float.MaxValue;
        for (var i = 0; i < nodes.Length; i++)
        {
            if (!nodes[i].Enable)
                continue;
            // Negating before normalising turns the order round: 2 and 6 become -2 and -6, then 1
            // and 0 with a factor of 1.
            var value = param.InverseScore ? -scoreList[i] : scoreList[i];
            scoreList[i] = value;
            if (param.NormalizeScore)
            {
                smallest = MathF.Min(smallest, value);
                largest = MathF.Max(largest, value);
            }
        }
        // Equal scores have no span, and going on would divide by zero.
        if (!param.NormalizeScore || smallest == largest)
            return;
        // Scores 2, 4 and 6 with a factor of 3 give a scale of 0.25 and end as 0, 1.5 and 3.
        var scale = 1f / (largest - smallest);
        for (var i = 0; i < nodes.Length; i++)
        {
            if (nodes[i].Enable)
                scoreList[i] = (scoreList[i] - smallest) * scale * param.ScoreFactor;
        }
    }

    private void Smooth(ScoreNode<T>[] nodes)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            if (!nodes[i].Enable)
            {
                smoothing[i] = 0f;
                continue;
            }
            // A candidate weighs twice as much as each enabled neighbour: 4 with neighbours 1 and
            // 3 gives (8 + 4) / 4 = 3.
            var sum = 2f * scoreList[i];
            var count = 0;
            foreach (var j in nodes[i].Neighbors)
            {
                if (!nodes[j].Enable)
                    continue;
                sum += scoreList[j];
                count++;
            }
            smoothing[i] = sum / (count + 2);
        }
        // Copied back only after the full pass, so each average reads unsmoothed neighbours.
        Array.Copy(smoothing, scoreList, nodes.Length);
    }

    public void ApplyScore(ScoreNode<T>[] nodes)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            if (nodes[i].Enable)
                nodes[i].Score += scoreList[i];
        }
    }
}
