using Client.Tests.Battle.Actors;
using Client.Tests.Core;
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Engine;

namespace Client.Tests.Sequencer.Events;

/// <summary>A battle context with one whole character, whose board carries the keys its set-up registers.</summary>
public sealed class EventWorld : IDisposable
{
    private readonly ActorFixture actors = new();
    private readonly FixedClock clock = new();

    public EventWorld(bool player = true)
    {
        var clips = ActorFixture
            .StandardClips()
            .With("attack1", 0.5f)
            .With("evasion_forward", 0.4f)
            .With("evasion_back", 0.4f);
        Character = player ? actors.Player("Owner", clips: clips) : actors.Enemy("Owner", clips: clips);
        Owner = Character.sceneObject;
        Combat = Character.Combat;
        Animation = Character.Animation;
        Board = Character.BlackboardComponent.BlackBoard;
        Character.BehaviourComponent.SetConfig(
            new RootNodeYamlRepresentation
            {
                Rule = new NodeYamlRepresentation { Node = "Corvel.BehaviourTree.SelectorNode" },
            }
        );
        foreach (var key in new[] { "counter.success", "exec.counter.next.action", "evasionattack.reserved" })
            if (!Board.Has(key))
                Board.SetBool(key, false);
        foreach (var key in new[] { "next.chargeattack", "next.comboname", "counter.next.name" })
            if (!Board.Has(key))
                Board.SetString(key, "");
    }

    public BasicControllerState Context => actors.Context;

    public SceneObject Owner { get; }

    public BasicCharacter Character { get; }

    public CombatComponent Combat { get; }

    public AnimationComponent Animation { get; }

    public BlackBoard Board { get; }

    public KernelScene Scene => actors.Scene;

    /// <summary>Another character of the other side, picked as the owner's current target.</summary>
    public CombatComponent TargetAt(Vector3 position)
    {
        var other =
            Character is Player
                ? (BasicCharacter)actors.Enemy("Target", at: position)
                : actors.Player("Target", at: position, controlled: false);
        Combat.CurrentTarget = other.Combat;
        return other.Combat;
    }

    /// <summary>A behaviour node with its parameter, set up on the owner's board.</summary>
    public T Made<T>(object param)
        where T : Node, new()
    {
        var node = new T();
        node.SetParam(param);
        node.Init(Board);
        return node;
    }

    /// <summary>A sequence of the owner holding the events, entered and ready for its first step.</summary>
    public ActionSequencer Sequence(params ISequencerEvent[] events)
    {
        var seq = new ActionSequencer();
        foreach (var e in events)
            seq.RegisterEvent(e);
        seq.RegisterTimeResolver(clock);
        seq.SetOwner(Owner);
        seq.SetAnimation(Animation);
        seq.opaque = Board;
        seq.Init();
        seq.Reset();
        seq.Enter();
        return seq;
    }

    /// <summary>One battle step of the sequence at 1/60 s.</summary>
    public static SequencerStatus Step(ActionSequencer seq)
    {
        seq.UpdateTime();
        return seq.Execute(TimeResolver.FrameSeconds);
    }

    /// <summary>Steps until the sequence stops running, at most the given number of steps; answers the steps taken.</summary>
    public static int RunOut(ActionSequencer seq, int limit = 600)
    {
        for (var i = 1; i <= limit; i++)
        {
            if (Step(seq) != SequencerStatus.RUNNING)
                return i;
        }
        return limit;
    }

    public static T Event<T, TParameter>(TParameter param)
        where T : ISequencerEvent, new()
    {
        var ev = new T();
        ev.SetParam(param);
        return ev;
    }

    public void Dispose() => actors.Dispose();
}
