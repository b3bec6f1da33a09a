/*
 * Runs SequencerAssetLoader and BehaviorAssetLoader on data built in memory. A GivenLoader takes
 * the place of the inner loader and hands over a definition, tree or null, and the callbacks of
 * Load store their outcome in locals. The tests assert right after Load returns, so they also
 * require the load to finish within the call. Definition builds the sequences from event class
 * names, and UnloadableEvent supplies the failing case.
 */
using Client.Tests.Assets.Support;
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

namespace Client.Tests.Sequencer.Loading;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because the
/// class registries used here are static.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class SequencerLoaderTests
{
    /// <summary>
    /// Runs once before the first test. The loader looks event classes up by name, so
    /// UnloadableEvent has to be registered before a definition that names it is loaded.
    /// </summary>
    static SequencerLoaderTests()
    {
        Client.Tests.AI.TestClasses.Ensure();
        SequencerEventClasses.Register<UnloadableEvent, PseudoEventParameter, PseudoEventParameterContainer>();
    }

    /// <summary>An event whose own asset never loads.</summary>
    private sealed class UnloadableEvent : ISequencerEvent
    {
        /// <summary>
        /// Starts with a default record, so Frame and the flags can be read before SetParam is
        /// called.
        /// </summary>
        private PseudoEventParameter m_param = new();

        public void SetParam(object param) => m_param = (PseudoEventParameter)param;

        public bool ForceExec
        {
            get => m_param.ForceExec;
            set => m_param.ForceExec = value;
        }

        public bool Disabled => m_param.Disabled;

        public int Frame => m_param.Frame;

        public void OnInit(ActionSequencer seq) { }

        public void OnEnter(ActionSequencer seq) { }

        public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

        public void OnExit(ActionSequencer seq) { }

        public void OnActionEnter(ActionSequencer seq) { }

        public void OnActionExit(ActionSequencer seq) { }

        public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed)
        {
            // The failure is reported before the method returns, so the caller hears of it before
            // it receives the empty array. The frame in the text tells which event failed.
            onFailed(new InvalidOperationException("no effect " + Frame));
            return [];
        }
    }

    /// <summary>
    /// The model name is used twice, as the last folder and as the file name. Only the leading
    /// folders depend on the kind of model.
    /// </summary>
    [Theory]
    [InlineData("vek0012", "vek/vek0012/vek0012.sequencer")]
    [InlineData("fa_ch101", "finest_arts/fa_ch101/fa_ch101.sequencer")]
    [InlineData("ch101", "characters/params/ch101/ch101.sequencer")]
    public void Weapons_and_special_arts_keep_their_sequences_in_their_own_folders(string model, string path) =>
        Assert.Equal(path, SequencerAssetLoader.PathOf(model));

    /// <summary>
    /// Puts one event per class name into a single sequence, each with its own record. Names are
    /// not checked here, so an unknown one passes and fails only in Load.
    /// </summary>
    private static SequencerDataFormat Definition(params string[] eventClasses)
    {
        var definition = new SequencerDataFormat();
        var sequence = new SequencerActionDataFormat { Name = "attack1" };
        foreach (var name in eventClasses)
            sequence.Events.Add(
                new SequencerActionEventDataFormat
                {
                    Name = name,
                    Parameter = new PseudoEventParameterContainer { parameter = new PseudoEventParameter() },
                }
            );
        definition.Definitions.Add(sequence);
        return definition;
    }

    [Fact]
    public void Events_that_load_nothing_finish_the_load_at_once_on_a_copy_with_live_events()
    {
        var loaded = Definition(nameof(PseudoEvent), nameof(PseudoEvent));
        var loader = SequencerAssetLoader.Instantiate("ch101", true);
        loader.SequencerDataLoader = new GivenLoader<SequencerDataFormat>(loaded);
        SequencerAssetLoader done = null;
        loader.Load(l => done = (SequencerAssetLoader)l, e => throw e);
        Assert.Same(loader, done);
        // The loader works on a copy: live instances are attached to the copy's events while the
        // source definition keeps null there. The parameter containers are not copied, so both
        // definitions point to the same ones.
        Assert.NotSame(loaded, loader.asset);
        var events = loader.asset.Definitions[0].Events;
        Assert.All(events, e => Assert.IsType<PseudoEvent>(e.Instance));
        Assert.Same(loaded.Definitions[0].Events[0].Parameter, events[0].Parameter);
        Assert.Null(loaded.Definitions[0].Events[0].Instance);
        Assert.Equal(1f, loader.progress);
    }

    /// <summary>
    /// Both events hold the very same record, as events from two loads of one definition do.
    /// Setting frame 12 on the first therefore changes what the second reads.
    /// </summary>
    [Fact]
    public void An_events_frame_and_switch_write_the_record_that_other_loads_of_its_definition_read()
    {
        var record = new PseudoEventParameter();
        var first = new PseudoEvent();
        var second = new PseudoEvent();
        first.SetParam(record);
        second.SetParam(record);

        first.Frame = 12;
        first.Disabled = true;

        Assert.Equal((12, true), (second.Frame, second.Disabled));
        Assert.Equal((12, true), (record.frame, record.disabled));
    }

    [Fact]
    public void An_unknown_event_class_fails_the_load_and_a_missing_asset_succeeds_empty()
    {
        var loader = SequencerAssetLoader.Instantiate("ch101", true);
        loader.SequencerDataLoader = new GivenLoader<SequencerDataFormat>(Definition("NoSuchEvent"));
        Exception failure = null;
        var succeeded = false;
        loader.Load(_ => succeeded = true, e => failure = e);
        Assert.False(succeeded);
        Assert.Equal("SequencerEvent class not found: NoSuchEvent", failure?.Message);
        // A null asset is a success with nothing in it, not an error. The flag is still false from
        // the first half, so the last assertion also proves that the success callback ran.
        var missing = SequencerAssetLoader.Instantiate("ch101", false);
        missing.SequencerDataLoader = new GivenLoader<SequencerDataFormat>(null);
        missing.Load(l => succeeded = l.asset == null, e => throw e);
        Assert.True(succeeded);
    }

    [Fact]
    public void Only_the_first_failed_event_load_reaches_the_caller_and_the_load_never_succeeds()
    {
        // The registry's own naming is used, so that the name written into the definition is one
        // the loader can find.
        var name = ClassRegistry<object>.NameOf(typeof(UnloadableEvent));
        var loader = SequencerAssetLoader.Instantiate("ch101", true);
        // Two failing events surround one that loads. The second failure must be swallowed, and
        // the good event must not lead to a success report.
        loader.SequencerDataLoader = new GivenLoader<SequencerDataFormat>(Definition(name, nameof(PseudoEvent), name));
        var failures = new List<Exception>();
        var succeeded = false;
        loader.Load(_ => succeeded = true, failures.Add);
        Assert.False(succeeded);
        Assert.Single(failures);
    }

    [Fact]
    public void A_tree_without_loading_nodes_succeeds_once_converted_()
    {
        // The smallest useful tree: one selector with a single action that has nothing to load.
        var included = new RootNodeYamlRepresentation
        {
            Rule = new NodeYamlRepresentation
            {
                Node = "Corvel.BehaviourTree.SelectorNode",
                Children =
                [
                    new NodeYamlRepresentation
                    {
                        Action = nameof(PseudoAction),
                        Parameter = new PseudoActionParameter(),
                    },
                ],
            },
        };
        var loader = BehaviorAssetLoader.Instantiate("ch101", true);
        // The tree is converted to its data form before loading, and the loader hands back the
        // representation form, so the action name has to survive both conversions.
        loader.loader = new GivenLoader<BehaviourTreeDataFormat>(BehaviourDataFormat.CreateInstanceFromYaml(included));
        RootNodeYamlRepresentation tree = null;
        loader.Load(l => tree = l.asset, e => throw e);
        Assert.Equal(nameof(PseudoAction), tree.Rule.Children[0].Action);
    }
}
