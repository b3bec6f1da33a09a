/*
 * Checks how Builder turns a query definition, made of type names and text parameters, into a live
 * query. The static constructor registers the fixture classes, Definition supplies a valid
 * description, and a test alters it or adds parameters before building. Results are read back
 * through the settings of the built tests or through the generated nodes. Plain fields receive
 * their value during the build, while context fields look theirs up when Get is called. The fault
 * table spoils one part of a valid definition at a time and expects the build to stop with a
 * matching message.
 */
using System.Text;
using Corvel.EQS;
using P = Corvel.EQS.ParameterYamlRepresentation;

namespace Client.Tests.AI.Queries;

public class QueryBuilderTests
{
    private sealed class ActionSettings
    {
        /// <summary>
        /// Read by name through the BehaviorActionProperty source; the default of 7 is what the
        /// threshold is expected to become.
        /// </summary>
        public int Reach { get; set; } = 7;
    }

    /// <summary>
    /// Runs once, before the first test of this class. The definitions below name these classes and
    /// System.Single as text, so they must be registered before a build looks them up.
    /// </summary>
    static QueryBuilderTests()
    {
        QueryClasses.ItemTypes.TryAdd("System.Single", typeof(float));
        QueryClasses.Register<NumberGenerator>();
        QueryClasses.Register<ThresholdTest>();
        QueryClasses.Register<IdentityTest>();
    }

    /// <summary>
    /// Makes a new object graph on each call, so a test can change its definition without touching
    /// another's. Calling it with no arguments leaves the test's Parameters null.
    /// </summary>
    private static QueryYamlRepresentation Definition(params P[] testParameters) =>
        new()
        {
            Type = "System.Single",
            Generator = new GeneratorYamlRepresentation
            {
                Name = typeof(NumberGenerator).FullName,
                Parameters =
                [
                    new P
                    {
                        Name = "Labels",
                        Source = P.ParamSource.Fixed,
                        Values = ["1", "2"],
                    },
                ],
            },
            Tests =
            [
                new TestYamlRepresentation
                {
                    Name = typeof(ThresholdTest).FullName,
                    Parameters = testParameters.Length == 0 ? null : testParameters,
                },
            ],
        };

    [Fact]
    public void A_test_without_parameters_gets_the_default_settings()
    {
        var generator = new GeneratorYamlRepresentation { Name = typeof(NumberGenerator).FullName };
        var definition = new QueryYamlRepresentation
        {
            Type = "System.Single",
            Generator = generator,
            Tests = [new TestYamlRepresentation { Name = typeof(ThresholdTest).FullName }],
        };
        // Neither the generator nor the test has parameters here, so the settings can only hold
        // their defaults.
        var query = (Query<float>)Builder.CreateQuery(definition, null, null);
        var test = (ThresholdTest)query.Tests[0];
        Assert.True(test.Settings.Enabled && test.Settings.NormalizeScore);
        Assert.Equal(1f, test.Settings.ScoreFactor);
    }

    [Fact]
    public void The_game_generator_and_tests_are_made_from_their_names()
    {
        var grid = new QueryYamlRepresentation
        {
            Type = "Corvel.AStarPathfinder.Node",
            Generator = new GeneratorYamlRepresentation { Name = "Corvel.EQS.GridGenerator" },
            Tests =
            [
                new TestYamlRepresentation { Name = "Corvel.EQS.GridEnableTest" },
                new TestYamlRepresentation
                {
                    Name = "Corvel.EQS.DistanceVec3Test",
                    Parameters = [new P { Name = "Filter", Value = "Maximum" }],
                },
            ],
        };
        // The Filter parameter names no Source, yet its text Maximum is converted to the enum
        // value just as a Fixed one is.
        var query = (Query<Corvel.AStarPathfinder.Node>)Builder.CreateQuery(grid, null, null);
        Assert.IsType<GridGenerator>(query.Generator);
        var walkable = Assert.IsType<GridEnableTest>(query.Tests[0]);
        Assert.True(walkable.Parameter.Enabled && walkable.Parameter.NormalizeScore);
        Assert.Equal(1f, walkable.Parameter.ScoreFactor);
        var distance = Assert.IsType<DistanceVec3Test>(query.Tests[1]);
        Assert.Equal(QueryTestParameter.FilterType.Maximum, distance.Parameter.Filter);

        // GridGenerator yields Node items, so it cannot serve a query over SceneObject, and the
        // build must refuse the pair.
        var active = new QueryYamlRepresentation
        {
            Type = "Engine.SceneObject",
            Generator = grid.Generator,
            Tests = [new TestYamlRepresentation { Name = "Corvel.EQS.ActiveTest" }],
        };
        var error = Assert.Throws<InvalidOperationException>(() => Builder.CreateQuery(active, null, null));
        Assert.Equal("Invalid Generator; Corvel.EQS.GridGenerator GridGenerator", error.Message);
        // ActiveTest is made directly because the full definition cannot be built with that
        // generator.
        Assert.IsType<ActiveTest>(
            Builder.CreateQueryTest(active.Tests[0], null, null, new Query<Engine.SceneObject>())
        );
    }

    [Fact]
    public void Fixed_texts_become_the_field_types_and_sources_become_contexts()
    {
        var board = new Corvel.BehaviourTree.BlackBoard();
        board.SetFloat("bonus", 0.5f);
        var definition = Definition(
            new P
            {
                Name = "threshold",
                Source = P.ParamSource.Fixed,
                Value = "3",
            },
            new P
            {
                Name = "Filter",
                Source = P.ParamSource.Fixed,
                Value = "Range",
            },
            new P
            {
                Name = "offset",
                Source = P.ParamSource.Blackboard,
                Value = "bonus",
            }
        );
        // One build covers three conversions: the text 3 to an int, Range to an enum value, and
        // the key bonus to a context over the blackboard.
        var query = Builder.BuildQuery<float>(new QueryRootYamlRespresentation { Query = definition }, null, board);
        var settings = ((ThresholdTest)query.Tests[0]).Settings;
        Assert.Equal(3, settings.threshold);
        Assert.Equal(QueryTestParameter.FilterType.Range, settings.Filter);
        // Changed after the build on purpose: getting 2 rather than 0.5 proves that the context
        // reads the board at the time of Get.
        board.SetFloat("bonus", 2f);
        Assert.Equal(2f, settings.offset.Get());
    }

    /// <summary>
    /// When a parameter carries both Value and Values, the list is what reaches the string array
    /// field.
    /// </summary>
    [Fact]
    public void An_empty_value_with_a_list_fills_the_field_with_the_list()
    {
        var definition = Definition();
        definition.Generator.Parameters =
        [
            new P
            {
                Name = "Labels",
                Source = P.ParamSource.Fixed,
                Value = "",
                Values = ["3", "4"],
            },
        ];
        var query = (Query<float>)Builder.CreateQuery(definition, null, null);
        // The generator runs on Enter, so NodeList can be checked without executing a test.
        // NumberGenerator parses the labels 3 and 4 into the floats compared here.
        query.Enter();
        Assert.Equal([3f, 4f], query.NodeList.Select(n => n.Owner));
    }

    [Fact]
    public void Action_properties_and_query_parameters_are_read_from_their_sources()
    {
        var definition = Definition(
            new P
            {
                Name = "threshold",
                Source = P.ParamSource.BehaviorActionProperty,
                Value = "Reach",
            },
            new P
            {
                Name = "offset",
                Source = P.ParamSource.QueryParameter,
                Value = "shift",
            }
        );
        var query = (Query<float>)Builder.CreateQuery(definition, new ActionSettings(), null);
        // The query parameter is set only after the build. The offset context still finds 1.25 on
        // Get, whereas the plain int threshold was already filled from Reach.
        query.Parameters.Set("shift", 1.25f);
        var settings = ((ThresholdTest)query.Tests[0]).Settings;
        Assert.Equal(7, settings.threshold);
        Assert.Equal(1.25f, settings.offset.Get());
    }

    /// <summary>
    /// Pairs the expected message, or its beginning, with the change that provokes it. The
    /// generator rows cover a class of the wrong kind, an unknown name, and a proper generator
    /// whose item type differs from the query's. The unknown name leaves nothing after the final
    /// space.
    /// </summary>
    public static TheoryData<string, Action<QueryYamlRepresentation>> Faults =>
        new()
        {
            { "Query type not found; ", d => d.Type = "System.IO.File" },
            // The class named, then the name of the class found there, if any.
            {
                "Invalid Generator; " + typeof(ThresholdTest).FullName + " " + nameof(ThresholdTest),
                d => d.Generator.Name = typeof(ThresholdTest).FullName
            },
            { "Invalid Generator; Corvel.EQS.Missing ", d => d.Generator.Name = "Corvel.EQS.Missing" },
            {
                "Invalid Generator; " + typeof(NumberGenerator).FullName + " " + nameof(NumberGenerator),
                d => d.Type = "Engine.Vector3"
            },
            { "Invalid QueryTest; ", d => d.Tests[0].Name = typeof(NumberGenerator).FullName },
            { "Field not found; nothing of ", d => d.Tests[0].Parameters = [new P { Name = "nothing", Value = "1" }] },
            {
                "Value/Parameter/Query are not specified for threshold",
                d => d.Tests[0].Parameters = [new P { Name = "threshold" }]
            },
            {
                "Property not found; Missing",
                d =>
                    d.Tests[0].Parameters = [
                        new P
                        {
                            // The field exists, but ActionSettings has only Reach, so the lookup
                            // fails on the property and not on the field.
                            Name = "threshold",
                            Source = P.ParamSource.BehaviorActionProperty,
                            Value = "Missing",
                        },
                    ]
            },
            {
                "Invalid ParamType; 9",
                d =>
                    d.Tests[0].Parameters = [
                        new P
                        {
                            // C# does not check a cast from int to an enum, so the undefined value
                            // 9 gets as far as the builder.
                            Name = "threshold",
                            Source = (P.ParamSource)9,
                            Value = "1",
                        },
                    ]
            },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Faults_in_a_definition_stop_the_build_with_their_message(
        string message,
        Action<QueryYamlRepresentation> spoil
    )
    {
        // The starting definition is valid, with a threshold of 1, so any error comes from what
        // spoil changed.
        var definition = Definition(
            new P
            {
                Name = "threshold",
                Source = P.ParamSource.Fixed,
                Value = "1",
            }
        );
        spoil(definition);
        var error = Assert.Throws<InvalidOperationException>(() =>
            Builder.CreateQuery(definition, new ActionSettings(), null)
        );
        // Generator messages are compared whole because their ending, a class name or nothing, is
        // part of what is tested. The others are compared by their start, as several rows give
        // only the fixed beginning of the text.
        if (message.StartsWith("Invalid Generator; ", StringComparison.Ordinal))
            Assert.Equal(message, error.Message);
        else
            Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void A_definition_writes_itself_as_construction_source()
    {
        var text = new StringBuilder();
        // No Source is set on this parameter, but the written text states it as Fixed.
        new QueryRootYamlRespresentation { Query = Definition(new P { Name = "threshold", Value = "3" }) }.ToSource(
            text
        );
        var source = text.ToString();
        // The line breaks are plain \n in the expected text, so output using the platform's
        // newline would fail on Windows.
        Assert.StartsWith(
            "var tmp = new QueryRootYamlRespresentation()\n{\nQuery = new QueryYamlRepresentation()\n{\nType = \"System.Single\",\n",
            source
        );
        Assert.Contains("Source = ParameterYamlRepresentation.ParamSource.Fixed,\nValue = \"3\",\n}", source);
        Assert.EndsWith("}};\n", source);
    }
}
