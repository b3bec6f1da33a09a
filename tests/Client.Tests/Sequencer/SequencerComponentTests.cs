using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Engine;
using R = Corvel.ActionSequencer.SequencerStatus;

namespace Client.Tests.Sequencer;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class SequencerComponentTests
{
    private readonly List<string> calls = new();

    static SequencerComponentTests() => Client.Tests.AI.TestClasses.Ensure();

    private static SequencerDataFormat Definition(params (string name, int frame)[] sequences)
    {
        var definition = new SequencerDataFormat();
        foreach (var (name, frame) in sequences)
        {
            var container = new ProbeEventParameterContainer { parameter = new ProbeEventParameter { frame = frame } };
            definition.Definitions.Add(
                new SequencerActionDataFormat
                {
                    Name = name,
                    Events =
                    [
                        new SequencerActionEventDataFormat
                        {
                            Name = typeof(ProbeEvent).FullName,
                            Parameter = container,
                        },
                    ],
                }
            );
        }
        return definition;
    }

    private static SequencerActionComponent Component(SceneObject owner, params SequencerDataFormat[] definitions)
    {
        var component = owner.AddComponent<SequencerActionComponent>();
        component.SetConfig(definitions[0]);
        foreach (var skill in definitions.Skip(1))
            component.AddSkillConfig(skill);
        foreach (var d in definitions)
        {
            var done = false;
            SequencerEventFactory.Instantiate(d, "model", () => done = true, e => throw e);
            Assert.True(done);
        }
        component.SetupSequencerList();
        return component;
    }

    private static SceneObject Owner()
    {
        var owner = new SceneObject("hero");
        owner.AddComponent<BlackboardComponent>();
        return owner;
    }

    [Fact]
    public void Loading_makes_events_by_registered_name_and_refuses_other_names()
    {
        var definition = Definition(("attack", 0));
        var loads = new List<ISequencerEvent>();
        SequencerEventFactory.Instantiate(
            definition,
            "m",
            () => loads.Add(definition.Definitions[0].Events[0].Instance),
            e => throw e
        );
        SequencerEventFactory.Instantiate(
            definition,
            "m",
            () => loads.Add(definition.Definitions[0].Events[0].Instance),
            e => throw e
        );
        Assert.NotSame(loads[0], loads[1]);
        Assert.Same(((ProbeEvent)loads[0]).Parameter, ((ProbeEvent)loads[1]).Parameter);

        definition.Definitions[0].Events[0].Name = "System.IO.File";
        Exception failure = null;
        SequencerEventFactory.Instantiate(definition, "m", () => { }, e => failure = e);
        Assert.Equal("SequencerEvent class not found: System.IO.File", failure.Message);
    }

    [Fact]
    public void A_later_definition_replaces_a_sequence_of_the_same_name()
    {
        var main = Definition(("attack", 0), ("idle", 0));
        var skill = Definition(("attack", 5));
        var component = Component(Owner(), main, skill);
        Assert.Equal(["attack", "idle", "attack"], component.KeyList);
        var attack = component.SequencerList["attack"];
        Assert.IsType<BlackBoard>(attack.opaque);
        attack.Enter();
        var mainProbe = (ProbeEvent)main.Definitions[0].Events[0].Instance;
        var skillProbe = (ProbeEvent)skill.Definitions[0].Events[0].Instance;
        Assert.Contains("e.actionEnter", skillProbe.Calls);
        Assert.DoesNotContain("e.init", mainProbe.Calls);
    }

    [Fact]
    public void Sequences_are_playing_from_their_first_step_until_exited()
    {
        var component = Component(Owner(), Definition(("attack", 10)));
        var attack = component.SequencerList["attack"];
        Assert.False(component.IsPlayingSequence());
        attack.Reset();
        attack.Enter();
        attack.UpdateTime();
        attack.Execute(0f);
        Assert.True(component.IsPlayingSequence());
        attack.Exit();
        Assert.False(component.IsPlayingSequence());
        component.PlayingSequenceForceStop();
        Assert.Equal(0, attack.CurrentFrame);
    }

    [Fact]
    public void Sub_sequences_run_once_per_step_and_leave_when_done()
    {
        var component = Component(Owner(), Definition(("a", 0), ("b", 0), ("c", 0)));
        var subs = new[] { "a", "b", "c" }.Select(n => component.SequencerList[n]).ToArray();
        var probes = subs.Select(s =>
                (ProbeEvent)
                    component.Config.Definitions.First(d => component.SequencerList[d.Name] == s).Events[0].Instance
            )
            .ToArray();
        foreach (var sub in subs)
        {
            sub.Reset();
            sub.Enter();
            component.AddSubSequence(sub, "unused");
        }
        component.Execute(0f);
        Assert.All(probes, p => Assert.Single(p.Calls, c => c == "e.execute"));
        component.PlayingSubSequenceForceStop();
        component.Execute(0f);
        Assert.All(probes, p => Assert.Single(p.Calls, c => c == "e.execute"));
    }

    [Fact]
    public void An_unloaded_definition_or_an_owner_without_a_board_cannot_have_sequences()
    {
        var unloaded = Definition(("attack", 0));
        unloaded.name = "hero.sequencer";
        var component = Owner().AddComponent<SequencerActionComponent>();
        component.SetConfig(unloaded);
        Assert.Equal(
            "Sequencer is not loaded yet: hero.sequencer",
            Assert.Throws<InvalidOperationException>(component.SetupSequencerList).Message
        );
        var bare = new SceneObject("bare").AddComponent<SequencerActionComponent>();
        bare.SetConfig(Definition(("attack", 0)));
        Assert.Throws<InvalidOperationException>(bare.SetupSequencerList);
    }
}
