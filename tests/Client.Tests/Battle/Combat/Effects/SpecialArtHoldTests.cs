/*
 * Checks when effects registered as a special art may end, and how the transformed form plays its
 * arrival. The first tests let a buff's time run out while a sequence plays or the art is locked,
 * then release the hold and tick once more. The arrival tests place a sequence on the transformed
 * form, register the transformation and follow the form's flag through the ticks.
 */
using Client.Tests.Sequencer;
using Corvel.ActionSequencer;
using PV = Nemor.ValueType;

namespace Client.Tests.Battle.Combat.Effects;

/// <summary>Effects of a special art do not run out while their player plays a sequence or has its art locked.</summary>
[Collection("Kernel")]
public sealed class SpecialArtHoldTests : IDisposable
{
    private readonly LiveCharacter live = new();

    public void Dispose() => live.Dispose();

    /// <summary>An attack sequence of the hero, one step in and still running.</summary>
    private ActionSequencer PlayAttack()
    {
        var sequence = new ActionSequencer();
        // The probe reports RUNNING, so the sequence does not finish by itself and a test has to
        // end it.
        sequence.RegisterEvent(new ProbeEvent("swing", [], 0, SequencerStatus.RUNNING));
        sequence.RegisterTimeResolver(new FixedClock());
        sequence.Init();
        sequence.Reset();
        sequence.Enter();
        sequence.Execute(LiveCharacter.Step);
        // The player counts as playing because this running sequence is in its own list; the
        // buffer is never told of it directly.
        live.Player.SequencerAction.SequencerList["attack"] = sequence;
        return sequence;
    }

    [Fact]
    public void A_special_art_buff_whose_time_runs_out_in_a_sequence_ends_at_the_first_update_after_it()
    {
        var sequence = PlayAttack();
        var buff = new AttackUpEffect
        {
            EffectiveValue = 20f,
            ValueType = PV.PERCENTAGE,
            Duration = 0.1f,
        };
        live.Buffer.Register(buff, isForceAbility: true);

        // 30 ticks are 0.5 s, five times the buff's duration, yet it is still held. Its time has
        // run out meanwhile, so a single update after the reset removes it.
        live.Tick(30);
        Assert.Same(buff, live.Buffer.GetEffect<AttackUpEffect>());
        sequence.ForceReset();
        live.Tick();

        Assert.Null(live.Buffer.GetEffect<AttackUpEffect>());
    }

    [Fact]
    public void An_ordinary_buff_ends_on_its_time_whatever_its_player_plays()
    {
        PlayAttack();
        live.Buffer.Register(new AttackUpEffect { Duration = 0.1f }, isForceAbility: false);

        // Seven ticks are about 0.117 s, just past the 0.1 s, with the attack sequence still
        // running.
        live.Tick(7);

        Assert.Null(live.Buffer.GetEffect<AttackUpEffect>());
    }

    /// <summary>
    /// No sequence plays here, so the lock alone is what holds the buff.
    /// </summary>
    [Fact]
    public void A_locked_special_art_keeps_its_buff_until_the_lock_ends()
    {
        live.Player.IsLockForceAbility = true;
        live.Buffer.Register(new AttackUpEffect { Duration = 0.1f }, isForceAbility: true);

        live.Tick(30);
        Assert.NotNull(live.Buffer.GetEffect<AttackUpEffect>());
        live.Player.IsLockForceAbility = false;
        live.Tick();

        Assert.Null(live.Buffer.GetEffect<AttackUpEffect>());
    }

    [Fact]
    public void The_transformed_form_plays_its_arrival_with_its_behaviour_off_and_takes_over_after()
    {
        var calls = new List<string>();
        var arrival = new ActionSequencer();
        arrival.RegisterEvent(
            new ProbeEvent("pose", calls, 0, SequencerStatus.RUNNING, SequencerStatus.RUNNING, SequencerStatus.SUCCESS)
        );
        arrival.RegisterTimeResolver(new FixedClock());
        live.Form.Basic.SequencerAction.SequencerList[MetamorphoseAfterEffect.ArrivalSequence] = arrival;
        var behaviour = live.Form.sceneObject.AddComponent<Corvel.BehaviourTree.BehaviourComponent>();
        // Set up a second time because the behaviour component was added after the form's first
        // setup.
        live.Form.Basic.SetupBasicComponent();
        var form = (Player)live.Form.Basic;

        Transform();
        Assert.True(form.IsExecMetamorphoseAfterSequence);
        Assert.False(behaviour.Enabled);

        // The probe needs three steps to reach SUCCESS, so five ticks cover the whole arrival and
        // the handover after it.
        live.Tick(5);

        Assert.False(form.IsExecMetamorphoseAfterSequence);
        Assert.True(behaviour.Enabled);
        Assert.Contains("pose.exit", calls);
    }

    [Fact]
    public void An_arrival_that_is_over_at_once_frees_the_player_at_the_next_update()
    {
        var calls = new List<string>();
        var arrival = new ActionSequencer();
        arrival.RegisterEvent(new ProbeEvent("pose", calls, 0, SequencerStatus.SUCCESS));
        arrival.RegisterTimeResolver(new FixedClock());
        live.Form.Basic.SequencerAction.SequencerList[MetamorphoseAfterEffect.ArrivalSequence] = arrival;
        var form = (Player)live.Form.Basic;

        Transform();
        // Even a sequence that succeeds in its first step leaves the flag set through
        // registration; only the next update clears it.
        Assert.True(form.IsExecMetamorphoseAfterSequence);
        live.Tick();

        Assert.False(form.IsExecMetamorphoseAfterSequence);
        Assert.Contains("pose.exit", calls);
    }

    // The special art's transformation, as the force ability registers it.
    private void Transform() =>
        live.Buffer.Register(
            new MetamorphoseEffect
            {
                EffectiveValue = 1f,
                ValueType = PV.PERCENTAGE,
                Duration = 10f,
            },
            isForceAbility: true
        );
}
