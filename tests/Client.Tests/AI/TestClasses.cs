using Client.Tests.AI.BehaviourTree;
using Client.Tests.Sequencer;
using Corvel.BehaviourTree;

namespace Client.Tests.AI;

/// <summary>
/// Registers the test nodes and events once, under the type initialiser's lock: the registries are
/// filled at start-up in the game, but test classes run side by side.
/// </summary>
public static class TestClasses
{
    static TestClasses()
    {
        BehaviourClasses.Nodes.Register<ScriptedAction>();
        BehaviourClasses.RegisterNode<BehaviourTree.WaitAction, BehaviourTree.WaitActionParameterContainer>();
        BehaviourClasses.RegisterNode<BehaviourTree.AngleDecorator, BehaviourTree.AngleDecoratorParameterContainer>();
        BehaviourClasses.RegisterNode<CountingAction, CountingActionParameterContainer>();
        BehaviourClasses.Nodes.Register(nameof(IncludeAction), typeof(IncludeAction), () => new IncludeAction());
        SequencerEventClasses.Register<ProbeEvent, ProbeEventParameter, ProbeEventParameterContainer>();
        SequencerEventClasses.RegisterEnumeration<ProbeMood>();
        Corvel.HTN.HTNClasses.Register(typeof(Planning.RecordingOperator));
    }

    public static void Ensure() { }
}

/// <summary>Tests that make scene objects or listen to the log share engine statics and run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class EngineStatics
{
    public const string Name = "engine statics";
}
