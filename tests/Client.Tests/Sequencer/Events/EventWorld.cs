using Client.Tests.Core;
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Engine;

namespace Client.Tests.Sequencer.Events;

/// <summary>A battle context with one character whose board carries the keys a party member or enemy registers.</summary>
public sealed class EventWorld : IDisposable
{
    private static readonly string[] PartyFlags =
    [
        "attack.reserved",
        "just.attack.reserved",
        "flick.reserved",
        "comboable",
        "attacking",
        "touch.flick",
        "touch.flick.charge",
        "touch.pressed",
        "chargeattack.reserved",
        "evasionattack.reserved",
        "evasion.cancel.attack",
        "parry.success",
        "unavailable.parry",
        "counter.success",
        "exec.counter.next.action",
    ];

    private readonly KernelScene scene = new();
    private readonly FixedClock clock = new();

    public EventWorld(bool player = true)
    {
        scene.Kernel.ControllerState = Context;
        Owner = new SceneObject("Owner");
        Character = player ? Owner.AddComponent<Player>() : Owner.AddComponent<Enemy>();
        Combat = Owner.AddComponent<CombatComponent>();
        Animation = Owner.AddComponent<AnimationComponent>();
        Board = Owner.AddComponent<BlackboardComponent>().BlackBoard;
        Character.SetupBasicComponent();
        foreach (var key in PartyFlags)
            Board.SetBool(key, false);
        foreach (var key in new[] { "next.chargeattack", "next.comboname", "counter.next.name" })
            Board.SetString(key, "");
        Board.SetSceneObject("owner", Owner);
    }

    public BasicControllerState Context { get; } = new();

    public SceneObject Owner { get; }

    public BasicCharacter Character { get; }

    public CombatComponent Combat { get; }

    public AnimationComponent Animation { get; }

    public BlackBoard Board { get; }

    public KernelScene Scene => scene;

    /// <summary>A sequence of the owner holding the events, entered and ready for its first step.</summary>
    public ActionSequencer Sequence(params ISequencerEvent[] events)
    {
        var seq = new ActionSequencer();
        foreach (var e in events)
            seq.RegisterEvent(e);
        seq.RegisterTimeResolver(clock);
        seq.SetOwner(Owner);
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

    public void Dispose() => scene.Dispose();
}
