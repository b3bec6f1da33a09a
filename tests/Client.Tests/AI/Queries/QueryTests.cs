/*
 * Follows a query over plain numbers from scoring and filtering to its best result. Run enters the
 * query and executes it far enough to finish, but leaves Exit to the caller, because Exit rescales
 * the totals. Totals and NodeList therefore show the plain sums before Exit and the final scores
 * after it. The last test reads the context classes on their own, without a query.
 */
using Corvel.EQS;

namespace Client.Tests.AI.Queries;

public class QueryTests
{
    private static Query<float> Run(float[] items, params IQueryTest<float>[] tests)
    {
        var query = new Query<float>().SetGenerator(new NumberGenerator { Items = items });
        foreach (var test in tests)
            query.AddTest(test);
        query.Enter();
        // One call is needed per test and one more to reach Success, hence the <= in the
        // condition. With no tests, a single call is made.
        for (var i = 0; i <= tests.Length; i++)
            query.Execute();
        return query;
    }

    private static float[] Totals(Query<float> query) => query.NodeList.Select(n => n.Score).ToArray();

    /// <summary>
    /// For the items 2, 4 and 6, normalising maps 4 to (4 - 2) / (6 - 2) = 0.5. Scaling doubles
    /// that to 1, and inverting takes it from 1. The raw case keeps 2, 4 and 6 despite a factor of
    /// 5, so the factor has no effect without normalising.
    /// </summary>
    public static TheoryData<string, QueryTestParameter, float[]> ScoringCases =>
        new()
        {
            { "normalised", new QueryTestParameter(), [0f, 0.5f, 1f] },
            {
                "scaled",
                new QueryTestParameter { ScoreFactor = 2f },
                [0f, 1f, 2f]
            },
            {
                "inverted",
                new QueryTestParameter { InverseScore = true },
                [1f, 0.5f, 0f]
            },
            {
                "raw",
                new QueryTestParameter { NormalizeScore = false, ScoreFactor = 5f },
                [2f, 4f, 6f]
            },
            {
                "disabled",
                new QueryTestParameter { Enabled = false },
                [0f, 0f, 0f]
            },
            {
                "discarded",
                new QueryTestParameter { DiscardScore = true },
                [0f, 0f, 0f]
            },
        };

    [Theory]
    [MemberData(nameof(ScoringCases))]
    public void A_test_adds_its_processed_scores_to_the_totals(
        string name,
        QueryTestParameter settings,
        float[] expected
    )
    {
        var query = Run([2f, 4f, 6f], new IdentityTest(settings));
        Assert.True(query.Status == QueryStatus.Success, name);
        Assert.Equal(expected, Totals(query));
    }

    /// <summary>
    /// Minimum and Maximum include their bound, as 4 passes both. Normalising is on by default and
    /// would turn 4 into 0.5, so a minimum of 4 can only keep it if the filter sees the raw score.
    /// </summary>
    [Theory]
    [InlineData(QueryTestParameter.FilterType.Minimum, 4f, 0f, new[] { false, true, true })]
    [InlineData(QueryTestParameter.FilterType.Maximum, 0f, 4f, new[] { true, true, false })]
    [InlineData(QueryTestParameter.FilterType.Range, 3f, 5f, new[] { false, true, false })]
    [InlineData(QueryTestParameter.FilterType.OutOfRange, 1f, 3f, new[] { false, false, false })]
    [InlineData(QueryTestParameter.FilterType.OutOfRange, 5f, 3f, new[] { false, true, false })]
    public void Filters_drop_candidates_on_their_raw_scores(
        QueryTestParameter.FilterType filter,
        float min,
        float max,
        bool[] kept
    )
    {
        var query = Run(
            [2f, 4f, 6f],
            new IdentityTest(
                new QueryTestParameter
                {
                    Filter = filter,
                    FilterMin = min,
                    FilterMax = max,
                }
            )
        );
        Assert.Equal(kept, query.NodeList.Select(n => n.Enable));
    }

    [Fact]
    public void Smoothing_averages_a_candidate_with_its_enabled_neighbours()
    {
        // Node 0 has nodes 1 and 2 as neighbours, and the other two have none.
        var generator = new NumberGenerator
        {
            Items = [1f, 0f, 4f],
            Neighbors =
            [
                [1, 2],
                [],
                [],
            ],
        };
        var query = new Query<float>()
            .SetGenerator(generator)
            .AddTest(new IdentityTest(new QueryTestParameter { Smoothing = true, NormalizeScore = false }));
        query.Enter();
        query.Execute();
        // 1.5 is the mean of the node's own 1 and its neighbours' mean, (0 + 4) / 2 = 2. A flat
        // mean of the three scores would give 5/3. The score is read before Exit, which would
        // rescale it.
        Assert.Equal(1.5f, query.NodeList[0].Score);
    }

    [Fact]
    public void A_query_takes_one_test_per_call_and_normalises_on_exit()
    {
        var query = new Query<float>()
            .SetGenerator(new NumberGenerator { Items = [1f, 3f] })
            .AddTest(new IdentityTest())
            .AddTest(new IdentityTest());
        query.Enter();
        query.Execute();
        query.Execute();
        // Both tests have run by now, but the query only reports Success on the call after the
        // last one.
        Assert.Equal(QueryStatus.Running, query.Status);
        query.Execute();
        Assert.Equal(QueryStatus.Success, query.Status);
        query.Exit();
        // Each test adds 0 and 1, giving totals of 0 and 2, which Exit brings back to 0 and 1. The
        // best result is the item itself, 3, and not its score.
        Assert.Equal([0f, 1f], Totals(query));
        Assert.Equal(3f, new QueryBestResultContext<float>(query).Get());
    }

    [Fact]
    public void Without_tests_every_candidate_scores_one_and_the_first_wins()
    {
        // With no test to add anything the candidates tie, so the best result falls to the earlier
        // one.
        var query = Run([5f, 7f]);
        query.Exit();
        Assert.Equal([1f, 1f], Totals(query));
        Assert.Equal(5f, new QueryBestResultContext<float>(query).Get());
    }

    [Fact]
    public void A_failing_test_fails_the_query_and_its_best_result_cannot_be_read()
    {
        // Run calls Execute once more after the failure, and the status must still be Failed.
        var query = Run([1f], new FailingTest());
        Assert.Equal(QueryStatus.Failed, query.Status);
        Assert.Equal(
            "Query is not finished yet",
            Assert.Throws<InvalidOperationException>(() => new QueryBestResultContext<float>(query).Get()).Message
        );
    }

    [Fact]
    public void With_every_candidate_filtered_out_there_is_no_best_result()
    {
        var query = Run(
            [2f],
            new IdentityTest(new QueryTestParameter { Filter = QueryTestParameter.FilterType.Minimum, FilterMin = 9f })
        );
        query.Exit();
        // The only item, 2, is below the minimum of 9. The query has finished, so reading the
        // result gives the default float rather than an exception.
        Assert.Equal(default, new QueryBestResultContext<float>(query).Get());
    }

    [Fact]
    public void Contexts_read_their_sources_when_asked()
    {
        var board = new Corvel.BehaviourTree.BlackBoard();
        board.SetFloat("range", 2.5f);
        var parameters = new QueryParameter();
        parameters.Set("count", 3);
        var calls = 0;
        Assert.Equal(2.5f, new BlackboardContext<float>(board, "range").Get());
        Assert.Null(new BlackboardContext<string>(board, "absent").Get());
        // A stored float is not converted when an int is asked for; the read throws.
        Assert.Throws<InvalidCastException>(() => new BlackboardContext<int>(board, "range").Get());
        Assert.Equal(3, new QueryParameterContext<int>(parameters, "count").Get());
        var callback = new CallbackContext<int>(() => ++calls);
        callback.Get();
        // The callback runs again on each Get, so the second read returns 2 and not a remembered
        // 1.
        Assert.Equal(2, callback.Get());
        var list = new ListContext<string> { Context = new FixedValueContext<string>("x") }.Get();
        Assert.Equal(["x"], list);
        // The single value comes back wrapped in a list that callers cannot add to.
        Assert.Throws<NotSupportedException>(() => list.Add("y"));
    }
}
