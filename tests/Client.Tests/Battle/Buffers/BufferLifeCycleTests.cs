/*
 * Follows buffer effects from registration to their end: who is let in, when time runs out, and
 * what cancel, clear and the lock change. The constructor gives a player character a
 * BufferComponent and collects enter and exit events from the current dispatcher. Tests register
 * effects that count their own calls, then move time on with Tick, which sets the character's
 * delta before it updates the buffer. Effects therefore end during an update and not by the clock,
 * apart from Clear, which ends them at once.
 */
using Engine;

namespace Client.Tests.Battle.Buffers;

[Collection("Kernel")]
public sealed class BufferLifeCycleTests : IDisposable
{
    /// <summary>
    /// One sixtieth of a second as a float. Durations are built from this same value, so that sums
    /// of steps meet them exactly where a test needs it.
    /// </summary>
    private const float Step = 0.016666668f;

    private readonly CombatFixture fixture = new();
    private readonly List<BattleBufferEnterEvent> entered = [];
    private readonly List<BattleBufferExitEvent> exited = [];
    private readonly BufferComponent buffer;
    private readonly BasicCharacter basic;

    public BufferLifeCycleTests()
    {
        // Made as a player because the test of the lock casts the character to Player. The fixture
        // has to exist before the listeners below are added to EventDispatcher.I.
        var combat = fixture.Character("Hero", isPlayer: true);
        basic = combat.Basic;
        buffer = combat.sceneObject.AddComponent<BufferComponent>();
        EventDispatcher.I.AddEventListener<BattleBufferEnterEvent>(entered.Add);
        EventDispatcher.I.AddEventListener<BattleBufferExitEvent>(exited.Add);
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Attach_runs_init_and_enter_raises_one_enter_event_and_counts()
    {
        var poison = new TestAilmentEffect { Duration = 1f };

        // The isForceAbility argument is stored on the effect, where the update later reads it to
        // decide whether the lock applies.
        Assert.True(buffer.Register(poison, isForceAbility: true));

        Assert.Equal((1, 1), (poison.Inits, poison.Enters));
        Assert.True(poison.IsForceAbility);
        var raised = Assert.Single(entered);
        Assert.Same(poison, raised.buffer);
        Assert.Same(basic, raised.basic);
        Assert.Same(buffer.sceneObject, raised.owner);
        Assert.Equal((1, 1, 0), (buffer.EffectCount, buffer.GetBadStatusCount(), buffer.GetBuffCount()));
    }

    [Fact]
    public void A_second_ailment_of_its_kind_is_refused_and_the_first_keeps_its_time()
    {
        var first = new TestAilmentEffect { Duration = 3 * Step };
        buffer.Register(first, false);
        Tick(2);

        Assert.False(buffer.Register(new TestAilmentEffect { Duration = 10f }, false));

        Assert.Equal(1, buffer.EffectCount);
        // The third step brings the time to exactly the duration, which is not yet past it; the
        // fourth ends the effect. Had the refused ailment passed on its ten seconds, it would
        // still be running.
        Tick(1);
        Assert.Equal(0, first.Exits);
        Tick(1);
        Assert.Equal(1, first.Exits);
        Assert.Equal(0, buffer.GetBadStatusCount());
    }

    [Theory]
    // A timed effect ends on the first step whose accumulated time is past its duration. Thirty float steps already
    // pass half a second, so a half-second effect ends on the thirtieth.
    [InlineData(0f, 1)]
    [InlineData(Step, 2)]
    [InlineData(2 * Step, 3)]
    [InlineData(0.5f, 30)]
    public void A_timed_effect_ends_on_the_step_after_its_time_is_over(float duration, int endingStep)
    {
        var buff = new TestBuffEffect { Duration = duration };
        buffer.Register(buff, false);

        Tick(endingStep - 1);
        Assert.Equal(0, buff.Exits);
        // The step that ends the effect is not counted here: before it, the effect has ticked once
        // for each earlier step.
        Assert.Equal(endingStep - 1, buff.Ticks);
        Tick(1);

        Assert.Equal(1, buff.Exits);
        Assert.Single(exited);
        Assert.Equal(0, buffer.EffectCount);
        Assert.Empty(buffer.GetEffectList());
    }

    [Fact]
    public void With_no_time_passing_a_zero_duration_effect_stays()
    {
        var buff = new TestBuffEffect();
        buffer.Register(buff, false);

        // Zero time is not past a zero duration, so the effect stays although the update ran and
        // ticked it. With a real step, the same duration ends on the first update, as in the first
        // row above.
        basic.UpdateDeltaTime(0f);
        buffer.UpdateManual();

        Assert.Equal(0, buff.Exits);
        Assert.Equal(1, buff.Ticks);
    }

    [Fact]
    public void Stacked_effects_of_one_class_raise_one_enter_and_one_exit_event()
    {
        var shortOne = new TestBuffEffect { Duration = Step, EffectiveValue = 10f };
        var longOne = new TestBuffEffect { Duration = 3 * Step, EffectiveValue = 20f };
        buffer.Register(shortOne, false);
        buffer.Register(longOne, false);

        Assert.Single(entered);
        Assert.Equal(2, buffer.GetBuffCount());
        // The list holds one entry per class, and it shows the second effect, which here has the
        // larger value.
        Assert.Same(longOne, Assert.Single(buffer.GetBufferList()).Effect);
        // The short effect ends on the second step and the long one on the fourth. The exit event
        // waits for the last of the class, so two steps give an exit call but no event.
        Tick(2);
        Assert.Equal(1, shortOne.Exits);
        Assert.Empty(exited);
        Tick(2);
        Assert.Equal(1, longOne.Exits);
        Assert.Same(longOne, Assert.Single(exited).buffer);
    }

    [Fact]
    public void Cancel_ends_a_timed_effect_at_the_next_update_but_not_while_updates_are_stopped()
    {
        var poison = new TestAilmentEffect { Duration = 100f };
        var buff = new TestBuffEffect { Duration = 100f };
        buffer.Register(poison, false);
        buffer.Register(buff, false);

        // Cancel marks the effect and the next update ends it, so nothing happens during the five
        // stopped updates.
        buffer.Cancel<TestAilmentEffect>();
        buffer.IsStopUpdate = true;
        Tick(5);
        Assert.Equal(0, poison.Exits);
        buffer.IsStopUpdate = false;
        Tick(1);

        Assert.Equal(1, poison.Exits);
        Assert.Equal(0, buff.Exits);
        Assert.Equal(1, buffer.EffectCount);
    }

    [Fact]
    public void Bad_status_clear_and_bag_cancel_spare_not_deleted_effects()
    {
        var kept = new TestAilmentEffect { Duration = 100f, IsNotDeleted = true };
        var buff = new TestBuffEffect { Duration = 100f, EffectiveValue = 5f };
        buffer.Register(kept, false);
        buffer.Register(buff, false);

        buffer.BadStatusAllClear();
        buffer.Cancel(buffer.GetBufferList()[0]);
        Tick(1);

        Assert.Equal((0, 1), (kept.Exits, buff.Exits));
        // 10000 steps are about 167 seconds, well past the duration of 100: an effect marked
        // IsNotDeleted outlasts its own timer as well as the clear.
        Tick(10000);
        Assert.Equal(0, kept.Exits);
    }

    [Fact]
    public void A_special_art_effect_waits_out_the_lock_then_ends()
    {
        // The lock is a property of Player, not of BasicCharacter.
        var player = (Player)basic;
        var buff = new TestBuffEffect { Duration = Step };
        buffer.Register(buff, isForceAbility: true);
        player.IsLockForceAbility = true;

        // Without the lock the effect would end on the second step. Its time still runs during the
        // lock, so the first update after the release ends it.
        Tick(5);
        Assert.Equal(0, buff.Exits);
        Assert.True(buffer.IsEnableForceAbility());
        player.IsLockForceAbility = false;
        Tick(1);

        Assert.Equal(1, buff.Exits);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void Clear_spares_reraise_not_deleted_and_unless_asked_the_transformation(bool metamorphose, int left)
    {
        var reraise = new ReraiseEffect { Duration = 100f };
        var transformation = new MetamorphoseEffect { Duration = 100f };
        var poison = new TestAilmentEffect { Duration = 100f };
        var personal = new TestBuffEffect { Duration = 100f, IsNotDeleted = true };
        foreach (var effect in new BufferEffect[] { reraise, transformation, poison, personal })
        {
            Assert.True(buffer.Register(effect, false));
        }
        // Updates are stopped and no Tick follows, which proves that Clear ends the effects
        // itself, unlike Cancel.
        buffer.IsStopUpdate = true;

        buffer.Clear(metamorphose);

        Assert.Equal(1, poison.Exits);
        // The reraise and the IsNotDeleted effect survive both rows, the transformation just when
        // metamorphose is false: three effects or two. The parameter left is one less than that
        // total.
        Assert.Equal(left + 1, buffer.EffectCount);
        Assert.Equal(0, buffer.GetBadStatusCount());
    }

    [Fact]
    public void Timer_shifts_move_only_the_named_class()
    {
        var poison = new TestAilmentEffect { Duration = 1f };
        var buff = new TestBuffEffect { Duration = 1f };
        buffer.Register(poison, false);
        buffer.Register(buff, false);
        Tick(30);

        // Thirty steps are about 0.5 seconds; adding 0.6 takes the ailment past its 1 second, so
        // the next step ends it. The buff's time goes back to 0 and it stays.
        buffer.AddTimer<TestAilmentEffect>(0.6f);
        buffer.ClearAccumulatedTimer<TestBuffEffect>();
        Tick(1);

        Assert.Equal((1, 0), (poison.Exits, buff.Exits));
    }

    /// <summary>
    /// The delta must be set before the update, because the buffer takes the passed time from the
    /// character.
    /// </summary>
    private void Tick(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            basic.UpdateDeltaTime(Step);
            buffer.UpdateManual();
        }
    }
}
