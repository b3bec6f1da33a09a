namespace Corvel.EQS;

/// <summary>A generator and an ordered list of tests, run one test per tick; the enabled candidate with the top score wins.</summary>
public class Query<T>
{
    public QueryStatus Status = QueryStatus.Init;
    public ScoreNode<T>[] NodeList;
    public Generator<T> Generator;
    public List<IQueryTest<T>> Tests = new();
    public QueryParameter Parameters = new();
    public int TestIndex;

    public Query<T> SetGenerator(Generator<T> generator)
    {
        Generator = generator;
        return this;
    }

    public Query<T> AddTest(IQueryTest<T> test)
    {
        Tests.Add(test);
        return this;
    }

    public virtual void Enter()
    {
        NodeList = Generator.Generate();
        foreach (var test in Tests)
            test.Enter(NodeList);
        Status = QueryStatus.Running;
        TestIndex = 0;
    }

    /// <summary>Runs the next test; a query of k tests succeeds on call k + 1.</summary>
    public void Execute()
    {
        if (Status != QueryStatus.Running)
            return;
        if (TestIndex < Tests.Count)
        {
            var test = Tests[TestIndex];
            if (test.Execute(NodeList) == QueryStatus.Success)
            {
                test.Exit(NodeList);
                TestIndex += 1;
            }
            else
            {
                Status = QueryStatus.Failed;
            }
            return;
        }
        Status = QueryStatus.Success;
    }

    public virtual void Exit()
    {
        if (Status == QueryStatus.Success)
            NormalizeScore();
    }

    /// <summary>Scales the enabled totals to 0..1; all equal totals become 1.</summary>
    public void NormalizeScore()
    {
        var smallest = float.MaxValue;
        var largest = -float.MaxValue;
        foreach (var node in NodeList)
        {
            if (!node.Enable)
                continue;
            smallest = MathF.Min(smallest, node.Score);
            largest = MathF.Max(largest, node.Score);
        }
        var flat = smallest == largest;
        var scale = flat ? 0f : 1f / (largest - smallest);
        foreach (var node in NodeList)
        {
            if (node.Enable)
                node.Score = flat ? 1f : (node.Score - smallest) * scale;
        }
    }
}
