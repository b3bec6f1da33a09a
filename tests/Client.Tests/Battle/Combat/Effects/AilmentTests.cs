/*
 * Exercises status ailments and their cures on one live character, with time moved by hand. A test
 * registers effects in live.Buffer, advances with live.Tick, where 60 steps make one second, and
 * then reads health, flags or speed from live.Combat. Registration sets flags at once, while
 * timers, cures and clears need a later update, so the place of each Tick is part of what is
 * tested. xUnit builds a new instance per test, giving each its own character and its own list of
 * shown damage.
 */
using PV = Nemor.ValueType;

namespace Client.Tests.Battle.Combat.Effects;

/// <summary>
/// Tests of one xUnit collection don't run in parallel with each other, which matters because
/// listeners go on the statically reached EventDispatcher.I.
/// </summary>
[Collection("Kernel")]
public sealed class AilmentTests : IDisposable
{
    private readonly LiveCharacter live = new();
    private readonly List<int> shown = [];

    /// <summary>
    /// Subscribes before a test body runs, so no damage event of that test is missed.
    /// </summary>
    public AilmentTests() => EventDispatcher.I.AddEventListener<BattleDamageEvent>(e => shown.Add(e.container.value));

    public void Dispose() => live.Dispose();

    /// <summary>
    /// Durations are given in frames and turned into seconds at 60 per second: 600 frames become 10
    /// seconds. The interval stays in frames.
    /// </summary>
    private static T Option<T>(float percentage, int intervalFrame, int durationFrame)
        where T : DamageOverTimeEffect, new()
    {
        var effect = new T { Duration = durationFrame / 60f };
        effect.SetAttackOptionParam(
            new AddAttackOptionParam { Percentage = percentage, IntervalFrame = intervalFrame }
        );
        return effect;
    }

    [Fact]
    public void Poison_takes_its_share_every_interval_for_its_duration_and_never_below_one()
    {
        // Five percent of the 1000 starting health is 50 per tick, at steps 61, 122 and so on up
        // to 549. A tenth tick would fall on step 610, after the 600-frame duration, so 1000 - 9 *
        // 50 = 550 remains.
        live.Buffer.Register(Option<PoisonEffect>(5f, 60, 600), false);

        live.Tick(61);
        Assert.Equal(950, live.Combat.Health);
        // A tick comes once the interval is strictly passed, every 61st step: nine of them fit in ten seconds.
        live.Tick(61 * 9);
        Assert.Equal(550, live.Combat.Health);
        Assert.False(live.Combat.IsPoison);
        live.Tick(120);
        Assert.Equal(550, live.Combat.Health);
    }

    [Fact]
    public void A_tick_larger_than_the_health_shows_what_is_left_above_one_and_leaves_one()
    {
        live.Combat.SetHealth(30);
        // A full tick would take 50 from 30 health, so it is cut to 29. With an interval of 1 the
        // first tick comes on step 2.
        live.Buffer.Register(Option<PoisonEffect>(5f, 1, 600), false);

        live.Tick(2);

        Assert.Equal(1, live.Combat.Health);
        Assert.Equal([29], shown);
        // Further ticks at one health have nothing left to take and must not raise an event
        // either.
        live.Tick(10);
        Assert.Single(shown);
    }

    [Fact]
    public void A_second_poison_is_refused_and_the_first_keeps_its_time()
    {
        var first = Option<PoisonEffect>(5f, 60, 60);
        live.Buffer.Register(first, false);
        live.Tick(30);

        Assert.False(live.Buffer.Register(Option<PoisonEffect>(50f, 1, 6000), false));
        // Makes 62 steps in all, past the 60-frame duration. A tick was only due on step 61, so no
        // health is lost.
        live.Tick(32);

        // The refused one would have ticked every other step; the first ended on its own time, before its tick.
        Assert.False(live.Combat.IsPoison);
        Assert.Equal(1000, live.Combat.Health);
    }

    [Fact]
    public void Eight_evasions_burn_off_a_fresh_burn_by_the_next_update()
    {
        live.Buffer.Register(Option<FlamesEffect>(1f, 600, 600), false);
        live.Tick();

        for (var i = 0; i < 8; i++)
        {
            // Eight eighths add up to the full maximum burn time. Only the timer moves here; the
            // flag falls in the update that follows.
            live.Buffer.AddTimer<FlamesEffect>(live.Combat.GetFlamesMaxTime() * 0.125f);
        }
        Assert.True(live.Combat.IsFlames);
        live.Tick();

        Assert.False(live.Combat.IsFlames);
    }

    [Fact]
    public void A_sleeper_is_guarded_from_waking_for_three_seconds()
    {
        live.Buffer.Register(new SleepEffect { Duration = 100f }, false);

        // Three seconds are 180 steps; checking at 179 and 181 keeps clear of float rounding on
        // the exact boundary.
        live.Tick(179);
        Assert.False(live.Combat.IsSleepDamageEnd());
        live.Tick(2);

        Assert.True(live.Combat.IsSleepDamageEnd());
        live.Buffer.Cancel<SleepEffect>();
        live.Tick();
        Assert.False(live.Combat.IsSleep || live.Combat.IsSuperArmour || live.Combat.IsCriticalDamage);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_knock_down_ailment_clears_the_pending_reaction_last_once_its_flags_are_set(bool sleep)
    {
        var seen = new List<(bool Flag, bool Armour)>();
        // Must be subscribed before Register, which raises the event itself without any Tick. The
        // flags are copied as the event fires, so one set after it would be recorded as false.
        EventDispatcher.I.AddEventListener<BattleClearFlagDamageEvent>(e =>
            seen.Add((sleep ? e.owner.IsSleep : e.owner.IsParalyze, e.owner.IsSuperArmour))
        );

        live.Buffer.Register(sleep ? new SleepEffect { Duration = 1f } : new ParalyzeEffect { Duration = 1f }, false);

        Assert.Equal([(true, true)], seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_sleep_and_paralysis_overlap_only_the_last_to_end_gets_the_character_up(bool sleepEndsFirst)
    {
        var anim = live.Combat.GetComponent<RecordingAnimation>();
        live.Buffer.Register(new SleepEffect { Duration = sleepEndsFirst ? 0.1f : 1f }, false);
        live.Buffer.Register(new ParalyzeEffect { Duration = sleepEndsFirst ? 1f : 0.1f }, false);
        Assert.Equal("knockdown_begin", anim.Last);

        // The short effect lasts 6 steps and the long one 60, so after 10 steps one has ended, and
        // after 70 both have.
        live.Tick(10);
        Assert.NotEqual("knockdown_end", anim.Last);
        live.Tick(60);

        Assert.Equal("knockdown_end", anim.Last);
        Assert.False(live.Combat.IsSuperArmour);
    }

    [Fact]
    public void Condition_green_clears_every_bad_status_at_the_next_update_and_leaves_the_buffs()
    {
        live.Buffer.Register(new PoisonEffect { Duration = 100f }, false);
        live.Buffer.Register(new SickEffect { Duration = 100f }, false);
        live.Buffer.Register(new AttackDownEffect { Duration = 100f }, false);
        live.Buffer.Register(new AttackUpEffect { Duration = 100f }, false);

        live.Buffer.BadStatusAllClear();
        // The clear is only carried out by the next update, so the poison still shows here.
        Assert.True(live.Combat.IsPoison);
        live.Tick();

        Assert.Equal((0, 1), (live.Buffer.GetBadStatusCount(), live.Buffer.GetBuffCount()));
        Assert.False(live.Combat.IsPoison || live.Combat.IsSick);
    }

    [Fact]
    public void Slowness_from_an_attack_option_takes_its_rate_off_the_speed_until_it_ends()
    {
        var slow = new SlowEffect { Duration = 0.1f };
        // A rate of 30 is in percent and reads as 0.3 on the locomotor.
        slow.SetAttackOptionParam(new AddAttackOptionParam { SlowRate = 30f });
        live.Buffer.Register(slow, false);

        Assert.Equal(0.3f, live.Combat.Locomotor.DebuffSpeedRate, 5);
        live.Tick(10);
        Assert.Equal(0f, live.Combat.Locomotor.DebuffSpeedRate, 5);
    }

    [Fact]
    public void A_cure_ends_its_ailment_at_the_next_update_and_waits_while_updates_are_stopped()
    {
        live.Buffer.Register(new PoisonEffect { Duration = 100f }, false);
        live.Buffer.IsStopUpdate = true;

        live.Buffer.Register(new CurePoisonEffect { Duration = 1f, ValueType = PV.PERCENTAGE }, false);
        // While updates are stopped this step does nothing to the buffer, so the cure stays
        // pending rather than being lost.
        live.Tick();
        Assert.True(live.Combat.IsPoison);

        live.Buffer.IsStopUpdate = false;
        live.Tick();
        Assert.False(live.Combat.IsPoison);
    }

    [Fact]
    public void Death_clears_the_ailments_but_not_a_reraise()
    {
        live.Buffer.Register(new SleepEffect { Duration = 100f }, false);
        live.Buffer.Register(new ReraiseEffect { Duration = 100f }, false);

        // Works at once: the asserts follow with no Tick between.
        live.Buffer.Clear(isMetamorphoseClear: true);

        Assert.Null(live.Buffer.GetEffect<SleepEffect>());
        Assert.NotNull(live.Buffer.GetEffect<ReraiseEffect>());
    }
}
