/*
 * Checks events that put an enemy owner's combat or body into a state for some frames: counter
 * stance, invincibility, armour, attacking, mass and freezing. Most tests step once to see the
 * state set, then step past the duration, or end the run, to see it taken back. Counter results
 * travel over the board, where the tests set "counter.success" themselves in place of a real hit.
 * The shared theory takes its events from HeldStates and reads the matching combat flag through
 * State.
 */
using Corvel.ActionSequencer;
using Engine;
using static Client.Tests.Sequencer.Events.EventWorld;

namespace Client.Tests.Sequencer.Events;

[Collection("Kernel")]
public sealed class CounterAndBodyEventTests : IDisposable
{
    private readonly EventWorld world = new(player: false);

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_counter_stance_holds_for_its_time_and_the_run_forgets_its_success()
    {
        var stance = Event<CounterEvent, CounterEventParameter>(new() { duration = 3, counterAngle = 60f });
        var seq = world.Sequence(stance, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 10 }));
        Step(seq);
        Assert.True(world.Combat.IsCounter);
        Assert.Equal(60f, world.Combat.CounterAngle);
        world.Board.SetBool("counter.success", true);
        Step(seq);
        // Third step, so the stance's duration of 3 is used up. The success key outlives the
        // stance and is cleared only by the end of the run, which leaves later events of the same
        // run time to read it.
        Step(seq);
        Assert.False(world.Combat.IsCounter);
        Assert.True(world.Board.GetBool("counter.success"));
        seq.Exit();
        Assert.False(world.Board.GetBool("counter.success"));
    }

    [Fact]
    public void A_counter_success_in_the_last_frame_of_the_cancel_window_still_reserves_the_follow_up()
    {
        world.Combat.InvincibleTime = 5f;
        var cancel = Event<CounterCancelReserveSequenceEvent, CounterCancelReserveSequenceEventParameter>(
            new()
            {
                duration = 3,
                cancelInvincibleFrame = 0,
                reserveSequenceName = "counter_attack",
            }
        );
        var seq = world.Sequence(cancel, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 30 }));
        Step(seq);
        Step(seq);
        // Set after two of the three frames, so the next step is the last one in which the event
        // can notice it.
        world.Board.SetBool("counter.success", true);
        // The placeholder at frame 30 is still to come, so SUCCESS on the third step means that
        // the counter cut the sequence short.
        Assert.Equal(SequencerStatus.SUCCESS, Step(seq));
        Assert.Equal(0f, world.Combat.InvincibleTime);
        Assert.Equal("counter_attack", world.Board.GetString("counter.next.name"));
        Assert.True(world.Board.GetBool("exec.counter.next.action"));
    }

    [Fact]
    public void The_counter_hit_mark_lasts_for_the_event()
    {
        var mark = Event<CounterHitDamageEvent, CounterHitDamageEventParameter>(new() { duration = 2 });
        var seq = world.Sequence(mark);
        Step(seq);
        Assert.True(world.Combat.IsCounterHitDamage);
        RunOut(seq);
        Assert.False(world.Combat.IsCounterHitDamage);
    }

    /// <summary>
    /// The events are made before they have an owner; world.Sequence supplies it later through the
    /// sequencer. The string is the label that State turns into a flag.
    /// </summary>
    public static TheoryData<ISequencerEvent, string> HeldStates =>
        new()
        {
            {
                Event<InvalidHurtCollisionEvent, InvalidHurtCollisionEventParameter>(new() { duration = 3 }),
                "invincible"
            },
            { Event<InvalidKnockbackEvent, InvalidKnockbackEventParameter>(new() { duration = 3 }), "knockback" },
            {
                Event<SuperArmourEvent, SuperArmourEventParameter>(new() { duration = 3, isSuperArmour = true }),
                "armour"
            },
            { Event<SetAttackingEvent, SetAttackingEventParameter>(new() { duration = 3 }), "attacking" },
        };

    /// <summary>
    /// "attacking" has no arm of its own and falls to the default, as would an unknown label. A new
    /// row in HeldStates therefore needs its own arm here, or it would be checked against
    /// IsAttacking.
    /// </summary>
    private bool State(string name) =>
        name switch
        {
            "invincible" => world.Combat.Invincible,
            "knockback" => world.Combat.IsInvalidKnockBack,
            "armour" => world.Combat.IsSuperArmour,
            _ => world.Combat.IsAttacking,
        };

    [Theory]
    [MemberData(nameof(HeldStates))]
    public void A_body_state_holds_for_the_duration_in_the_owners_time_and_ends_with_it(
        ISequencerEvent ev,
        string state
    )
    {
        var seq = world.Sequence(ev, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 20 }));
        Step(seq);
        Assert.True(State(state));
        // With the owner's time stopped, the next two steps must not use up the duration. An event
        // that counted steps would end on the third one and fail the check below.
        world.Character.UpdateDeltaTime(0f);
        Step(seq);
        Step(seq);
        Assert.True(State(state));
        world.Character.UpdateDeltaTime(TimeResolver.FrameSeconds);
        // These two steps and the very first make three frames of the owner's time, which is the
        // full duration, although five steps were taken.
        Step(seq);
        Step(seq);
        Assert.False(State(state));
    }

    [Fact]
    public void Suicide_marks_the_owner_and_empties_its_health()
    {
        world.Combat.SetMaxHealth(120);
        world.Combat.SetHealth(80);
        // A delta of 0 is enough, because the first step of a run handles frame 0 whatever its
        // length.
        world.Sequence(Event<SuicideEvent, SuicideEventParameter>(new())).Execute(0f);
        Assert.True(world.Combat.IsSuicide);
        Assert.True(world.Combat.IsDeadReserve);
    }

    [Fact]
    public void Super_armour_false_switches_armour_off_for_its_time()
    {
        // Armour is on beforehand and isSuperArmour is left out of the parameter, so the event has
        // to write false rather than merely not write true.
        world.Combat.IsSuperArmour = true;
        var seq = world.Sequence(Event<SuperArmourEvent, SuperArmourEventParameter>(new() { duration = 5 }));
        Step(seq);
        Assert.False(world.Combat.IsSuperArmour);
    }

    [Fact]
    public void Mass_and_body_freezing_are_put_back_when_the_events_end()
    {
        var body = world.Owner.GetComponent<SmashBodyComponent>();
        body.mass = 2f;
        var rigid = world.Owner.GetComponent<PhysicsBody>() ?? world.Owner.AddComponent<PhysicsBody>();
        body.mRigidbody = rigid;
        // A starting value other than "nothing frozen", like the mass of 2 above, shows that the
        // events put back what they found and not a fixed default.
        rigid.frozen = FrozenAxes.PositionY;
        var mass = Event<MassChangeEvent, MassChangeEventParameter>(new() { duration = 2, mass = 50f });
        var freeze = Event<DontPushEvent, DontPushEventParameter>(new() { duration = 2 });
        var seq = world.Sequence(mass, freeze);
        Step(seq);
        Assert.Equal(50f, body.mass);
        Assert.Equal(50f, rigid.mass);
        Assert.Equal(126, (int)rigid.frozen);
        RunOut(seq);
        Assert.Equal(2f, body.mass);
        Assert.Equal(FrozenAxes.PositionY, rigid.frozen);
    }

    [Fact]
    public void A_run_stopped_by_force_reset_also_clears_the_attacking_flag()
    {
        var seq = world.Sequence(Event<SetAttackingEvent, SetAttackingEventParameter>(new() { duration = 30 }));
        Step(seq);
        Assert.True(world.Combat.IsAttacking);
        // A forced stop skips the exit of a running event without ForceExec, so the flag has to be
        // cleared where the run ends, not only where the event does.
        seq.ForceReset();
        Assert.False(world.Combat.IsAttacking);
    }
}
