/*
 * Checks how behaviour trees are built from YAML representation objects and how those objects
 * convert to a stored asset and back. The sample classes at the top supply an action, a decorator,
 * an include and the records and containers that belong to them, all found by class name. Most
 * tests compose a RootNodeYamlRepresentation by hand and pass it to Build, which loads it into a
 * BehaviourTreeBuilder and returns the tree; the conversion tests go through
 * BehaviourDataFormat.CreateInstanceFromYaml and BehaviourTreeBuilder.LoadYaml instead. The static
 * constructor calls TestClasses.Ensure before the first test runs.
 */
#nullable enable annotations
using Corvel.BehaviourTree;
using Engine;

namespace Client.Tests.AI.BehaviourTree;

public sealed class WaitActionParameter : BasicActionParmaeter
{
    public float seconds = 1f;
}

/// <summary>
/// The tests look at the built tree and do not tick it, so the fixed RUNNING status has no effect
/// on them; what they read is Param.
/// </summary>
public sealed class WaitAction : ActionNode
{
    public WaitActionParameter Param;

    /// <summary>
    /// The direct cast makes a record of another class fail while the tree is being built, not
    /// later on first use.
    /// </summary>
    public override void SetParam(object param) => Param = (WaitActionParameter)param;

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => NodeStatus.RUNNING;
}

/// <summary>
/// The converter finds this class by name, as the action's name followed by ParameterContainer, so
/// renaming WaitAction means renaming this class with it.
/// </summary>
public sealed class WaitActionParameterContainer : BehaviourParameterContainer<WaitActionParameter> { }

public sealed class AngleDecoratorParameter : BasicDecoratorParmaeter
{
    public float angle;
}

/// <summary>
/// Passes without looking at its angle; the tests only need its type to see that a decorator name
/// was resolved.
/// </summary>
public sealed class AngleDecorator : DecoratorNode
{
    public AngleDecoratorParameter Param;

    public override void SetParam(object param) => Param = (AngleDecoratorParameter)param;

    public override bool Execute(BlackBoard board) => true;
}

public sealed class AngleDecoratorParameterContainer : BehaviourParameterContainer<AngleDecoratorParameter> { }

/// <summary>Stands for the include action: a node the builder replaces with the tree it loaded.</summary>
public sealed class IncludeAction : ActionNode, ITreeInclude
{
    /// <summary>
    /// The tree to put in place of this node; its own top node may hold further includes.
    /// </summary>
    public RootNodeYamlRepresentation yaml { get; set; }

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => NodeStatus.FAILURE;
}

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because a test below
/// listens to the static log event.
/// </summary>
[Collection(EngineStatics.Name)]
public class BuilderTests
{
    private const string Selector = "Corvel.BehaviourTree.SelectorNode";
    private const string Sequencer = "Corvel.BehaviourTree.SequencerNode";
    private const string GateSelector = "Corvel.BehaviourTree.GateSelectorNode";

    static BuilderTests() => TestClasses.Ensure();

    /// <summary>
    /// Taken from the type so that a rename carries over. The InlineData attributes below need
    /// constants and spell the names out, so those have to be changed by hand.
    /// </summary>
    private static string Wait => typeof(WaitAction).FullName;

    private static string Angle => typeof(AngleDecorator).FullName;

    /// <summary>
    /// The decorator name is a parameter so that tests can try different spellings of it; each
    /// entry gets its own records.
    /// </summary>
    private static NodeYamlRepresentation WaitEntry(float seconds, string decorator) =>
        new()
        {
            Action = Wait,
            Parameter = new WaitActionParameter { seconds = seconds },
            Decorators =
            [
                new DecoratorYamlRepresentation { Decorator = decorator, Parameter = new AngleDecoratorParameter() },
            ],
        };

    /// <summary>
    /// Each call builds against a new BlackBoard. Passing a builder lets a test use the same one
    /// twice; without one, numbering starts afresh.
    /// </summary>
    private static Corvel.BehaviourTree.BehaviourTree Build(
        RootNodeYamlRepresentation root,
        BehaviourTreeBuilder builder = null
    )
    {
        builder ??= new BehaviourTreeBuilder();
        builder.LoadFromYamlObject(root);
        builder.Build(out var tree, new BlackBoard());
        return tree;
    }

    [Fact]
    public void Nodes_are_numbered_in_pre_order_and_get_their_records_and_decorators()
    {
        var root = new RootNodeYamlRepresentation
        {
            Rule = new NodeYamlRepresentation
            {
                Node = Selector,
                Name = "ignored on the top node",
                Children = [WaitEntry(2f, Angle), WaitEntry(3f, Angle + "Parameter"), new NodeYamlRepresentation()],
            },
        };
        var tree = Build(root);
        var top = tree.Root.Children[0];
        Assert.Equal(1, top.Id);
        // The name of the top node is dropped, unlike the names of child composites, which the
        // next test expects to find on the nodes.
        Assert.Null(top.Name);
        Assert.Equal([2, 3], top.Children.Select(c => c.Id));
        Assert.All(top.Children, c => Assert.IsType<AngleDecorator>(Assert.Single(c.Decorator)));
        Assert.Equal(3f, ((WaitAction)top.Children[1]).Param.seconds);
    }

    [Fact]
    public void Child_composites_get_the_parameters_of_their_kind()
    {
        var gate = new NodeYamlRepresentation
        {
            Node = GateSelector,
            Name = "g",
            GateKey = "k",
            MaxCount = 2,
            BlockInterrupt = true,
        };
        // A plain selector that carries gate settings must still build and take its name.
        var plain = new NodeYamlRepresentation
        {
            Node = Selector,
            Name = "p",
            GateKey = "not for me",
            BlockInterrupt = true,
        };
        var tree = Build(
            new RootNodeYamlRepresentation
            {
                Rule = new NodeYamlRepresentation { Node = Sequencer, Children = [gate, plain] },
            }
        );
        var children = tree.Root.Children[0].Children;
        Assert.Equal("g", children[0].Name);
        Assert.Equal(2, children.Count);
        Assert.Equal("p", children[1].Name);
    }

    [Fact]
    public void Includes_are_replaced_in_place_by_the_included_top_node_and_nested_includes_too()
    {
        // Three trees are nested: the root includes middle as its second child, and middle
        // includes inner as its only child.
        var inner = new RootNodeYamlRepresentation
        {
            Rule = new NodeYamlRepresentation
            {
                Node = Selector,
                Name = "inner",
                Children = [WaitEntry(9f, Angle)],
            },
        };
        var middle = new RootNodeYamlRepresentation
        {
            Rule = new NodeYamlRepresentation
            {
                Node = Sequencer,
                Children =
                [
                    new NodeYamlRepresentation
                    {
                        // The include is carried by Instance; Action holds just the short class
                        // name, whereas WaitEntry gives the full one.
                        Action = nameof(IncludeAction),
                        Instance = new IncludeAction { yaml = inner },
                    },
                ],
            },
        };
        var root = new RootNodeYamlRepresentation
        {
            Rule = new NodeYamlRepresentation
            {
                Node = Sequencer,
                Children =
                [
                    WaitEntry(1f, Angle),
                    new NodeYamlRepresentation
                    {
                        Action = nameof(IncludeAction),
                        Instance = new IncludeAction { yaml = middle },
                    },
                    WaitEntry(2f, Angle),
                ],
            },
        };
        var top = Build(root).Root.Children[0];
        // Still three children: the include was swapped for middle's sequencer at index 1, without
        // an extra level, and the wait of 2 seconds keeps index 2.
        Assert.Equal(3, top.Children.Count);
        Assert.IsType<SequencerNode>(top.Children[1]);
        var included = Assert.IsType<SelectorNode>(top.Children[1].Children[0]);
        Assert.Equal(9f, ((WaitAction)included.Children[0]).Param.seconds);
        Assert.Equal(2f, ((WaitAction)top.Children[2]).Param.seconds);
    }

    /// <summary>
    /// Each case gives one bad name, either unknown or of the wrong kind, such as a decorator or a
    /// composite used as an action. Cases with a null log text only require that the build throws.
    /// </summary>
    [Theory]
    [InlineData("NoSuchAction", null, "class is missing: NoSuchAction")]
    [InlineData(null, "NoSuchDecorator", null)]
    [InlineData(
        "Client.Tests.AI.BehaviourTree.AngleDecorator",
        null,
        "class is missing: Client.Tests.AI.BehaviourTree.AngleDecorator"
    )]
    [InlineData(Selector, null, "class is missing: " + Selector)]
    [InlineData(null, "Client.Tests.AI.BehaviourTree.WaitAction", null)]
    public void Names_outside_the_registry_abort_the_build(string? action, string? decorator, string? logged)
    {
        var entry = new NodeYamlRepresentation
        {
            Action = action ?? Wait,
            Decorators = decorator == null ? null : [new DecoratorYamlRepresentation { Decorator = decorator }],
        };
        var lines = new List<string>();
        void Collect(Engine.LogMessage m) => lines.Add(m.text);
        Log.messageLogged += Collect;
        try
        {
            var root = new RootNodeYamlRepresentation
            {
                Rule = new NodeYamlRepresentation { Node = Selector, Children = [entry] },
            };
            Assert.ThrowsAny<Exception>(() => Build(root));
        }
        finally
        {
            // The event is static, so the handler has to come off even when the assertion fails,
            // or it would go on collecting during later tests.
            Log.messageLogged -= Collect;
        }
        if (logged != null)
            Assert.Contains(logged, lines);
    }

    /// <summary>
    /// System.Console is a real .NET type, so this also shows that a name is not accepted just
    /// because a class with that name exists. The last two names are classes used as nodes
    /// elsewhere in these tests, but not composites.
    /// </summary>
    [Theory]
    [InlineData("System.Console")]
    [InlineData("Corvel.BehaviourTree.InterruptableSequencerNode")]
    [InlineData("Client.Tests.AI.BehaviourTree.WaitAction")]
    [InlineData("Client.Tests.AI.BehaviourTree.AngleDecorator")]
    public void A_top_node_that_names_no_registered_composite_fails(string name) =>
        Assert.ThrowsAny<Exception>(() =>
            Build(new RootNodeYamlRepresentation { Rule = new NodeYamlRepresentation { Node = name } })
        );

    /// <summary>
    /// Children belong to composites only; the builder has to throw rather than drop the nested
    /// entry.
    /// </summary>
    [Fact]
    public void An_action_entry_with_children_is_refused() =>
        Assert.Equal(
            "ActionNode Can't have children",
            Assert
                .Throws<InvalidOperationException>(() =>
                    Build(
                        new RootNodeYamlRepresentation
                        {
                            Rule = new NodeYamlRepresentation
                            {
                                Node = Selector,
                                Children =
                                [
                                    new NodeYamlRepresentation { Action = Wait, Children = [WaitEntry(1f, Angle)] },
                                ],
                            },
                        }
                    )
                )
                .Message
        );

    [Fact]
    public void A_tree_converted_to_an_asset_and_back_keeps_classes_settings_and_order_but_not_names()
    {
        var root = new RootNodeYamlRepresentation
        {
            Rule = new NodeYamlRepresentation
            {
                Node = Selector,
                Name = "top",
                Children =
                [
                    new NodeYamlRepresentation
                    {
                        Node = GateSelector,
                        Name = "gate",
                        GateKey = "k",
                        MaxCount = 3,
                        BlockInterrupt = true,
                        Children = [WaitEntry(4f, Angle)],
                    },
                    WaitEntry(5f, Angle),
                ],
            },
        };
        var asset = BehaviourDataFormat.CreateInstanceFromYaml(root);
        // The asset node is named after its kind and the YAML name, joined by an underscore.
        // LoadYaml does not turn that back into a Name, hence the null below.
        Assert.Equal("Selector_top", asset.Node.Children[0].name);
        var back = BehaviourTreeBuilder.LoadYaml(asset);
        Assert.Equal(Selector, back.Rule.Node);
        Assert.Null(back.Rule.Name);
        var gate = back.Rule.Children[0];
        // Compares the gate's class and its three settings in one go, so a setting lost on either
        // leg of the round trip fails here.
        Assert.Equal((GateSelector, "k", 3, true), (gate.Node, gate.GateKey, gate.MaxCount, gate.BlockInterrupt));
        Assert.Equal(Wait, gate.Children[0].Action);
        // The record passes through by reference, so the source, the asset and the reloaded tree
        // share one object, and a change to it shows in all three.
        Assert.Same(root.Rule.Children[1].Parameter, back.Rule.Children[1].Parameter);
        Assert.Equal(Angle, back.Rule.Children[1].Decorators[0].Decorator);
    }

    [Fact]
    public void A_container_keeps_its_record_in_a_non_public_stored_field()
    {
        var root = new RootNodeYamlRepresentation
        {
            Rule = new NodeYamlRepresentation { Node = Selector, Children = [WaitEntry(4f, Angle)] },
        };
        var top = (BehaviourSelectorNodeContainer)BehaviourDataFormat.CreateInstanceFromYaml(root).Node.Children[0];
        var container = ((BehaviourActionNodeContainer)top.Children[0]).ActionParameter;
        // GetField without binding flags sees public fields only, so null proves the field is not
        // public, while StoredFields must still list it. The test depends on the exact field name
        // "parameter".
        Assert.Null(container.GetType().GetField("parameter"));
        Assert.Contains(StoredFields.Of(container.GetType()), field => field.Name == "parameter");
        Assert.Equal(4f, Assert.IsType<WaitActionParameter>(container.Parameter).seconds);
    }

    [Fact]
    public void The_converter_refuses_kinds_and_classes_it_cannot_store()
    {
        var unknownComposite = new RootNodeYamlRepresentation
        {
            Rule = new NodeYamlRepresentation { Node = "Corvel.BehaviourTree.ParallelNode" },
        };
        // The Japanese text says that the node is not supported; only the start is compared, as
        // the rest varies with the input.
        Assert.StartsWith(
            "未対応のNodeです: ",
            Assert
                .Throws<InvalidOperationException>(() => BehaviourDataFormat.CreateInstanceFromYaml(unknownComposite))
                .Message
        );
        var unknownAction = new RootNodeYamlRepresentation
        {
            Rule = new NodeYamlRepresentation
            {
                Node = Selector,
                Children = [new NodeYamlRepresentation { Action = "Missing" }],
            },
        };
        Assert.Equal(
            "未対応です: MissingParameterContainer",
            Assert
                .Throws<InvalidOperationException>(() => BehaviourDataFormat.CreateInstanceFromYaml(unknownAction))
                .Message
        );
    }

    [Fact]
    public void A_stored_action_without_a_record_fails_the_conversion_instead_of_vanishing()
    {
        // Two ways to lose a record: no container at all, and a container that was never given
        // one. Both must fail alike.
        foreach (var container in new BehaviourParameterContainer[] { null, new WaitActionParameterContainer() })
        {
            var top = new BehaviourSelectorNodeContainer { BehaviourNodeType = BehaviourDataFormat.ENodeType.Selector };
            // The asset is put together by hand, since the aim is a stored state with its record
            // missing. LoadYaml must then name the node at the end of its message, so that the
            // broken entry can be found.
            top.Children.Add(
                new BehaviourActionNodeContainer
                {
                    BehaviourNodeType = BehaviourDataFormat.ENodeType.Action,
                    ActionParameter = container,
                    name = "ActionNode_lost",
                }
            );
            var asset = new BehaviourTreeDataFormat();
            asset.Node.Children.Add(top);
            var error = Assert.Throws<InvalidOperationException>(() => BehaviourTreeBuilder.LoadYaml(asset));
            Assert.EndsWith("ActionNode_lost", error.Message);
        }
    }

    [Fact]
    public void A_builder_used_twice_continues_its_numbering()
    {
        var builder = new BehaviourTreeBuilder();
        var root = new RootNodeYamlRepresentation
        {
            Rule = new NodeYamlRepresentation { Node = Selector, Children = [WaitEntry(1f, Angle)] },
        };
        Build(root, builder);
        // The first build uses ids 1 and 2 for the selector and its action, so the second tree's
        // top node gets 3. Ids thus stay distinct across the trees of one builder.
        Assert.Equal(3, Build(root, builder).Root.Children[0].Id);
    }
}
