/*
 * Checks how a player's attack charge and force gauge behave, through the blackboard keys,
 * dispatcher events and values they leave behind. The charge tests feed fixed steps to the charge
 * counter and raise the begin, max and end events by hand. Most gauge tests start from Gauge(),
 * which registers an ability and returns a list that event listeners fill, so the order of events
 * can be asserted. xUnit creates a new instance for each test, so the fixture is fresh and is
 * disposed afterwards.
 */
using Engine;

namespace Client.Tests.Battle.Actors;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because
/// these add listeners to the shared EventDispatcher.I.
/// </summary>
[Collection("Kernel")]
public sealed class ChargeAndForceTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_thirty_frame_charge_is_reached_at_half_a_second_and_once()
    {
        var player = fixture.Player("Hero");
        var counter = player.GetChargeCounter();
        var board = player.BlackboardComponent;
        // The loop below ends on this key, so it has to be false before the charge begins.
        board.SetBool("charge.max", false);
        counter.Begin();

        var steps = 0;
        while (!board.GetBool("charge.max"))
        {
            counter.Update(ActorFixture.Step);
            steps++;
        }
        // Cleared again so that a second report would show: one more full second must neither set
        // the key nor raise the count above 1.
        board.SetBool("charge.max", false);
        counter.Update(1f);

        Assert.Equal(30, steps);
        Assert.Equal(1, counter.GetChargeCount());
        Assert.False(board.GetBool("charge.max"));
    }

    [Fact]
    public void Releasing_before_the_level_drops_the_charge_with_a_stiffness_and_after_it_succeeds()
    {
        var player = fixture.Player("Hero");
        var board = player.BlackboardComponent;
        board.SetBool("touch.flick.charge", false);
        player.RaiseOnBeginChargeEvent();
        Assert.True(board.GetBool("charge"));
        Assert.Equal("charge_begin", player.Animation.GetNowPlayingAnimeName());
        // No max event has been raised yet, so this release counts as a cancel: success level 0
        // and a positive stiffness.
        player.RaiseOnEndChargeEvent();
        Assert.Equal(0, player.SuccessChargeLevel);
        Assert.True(player.Combat.StiffChargeCancel > 0f);

        player.RaiseOnBeginChargeEvent();
        // Thirty steps fill the counter; the max event is then raised before the end event, and
        // that order makes the release a success at level 1.
        for (var i = 0; i < 30; i++)
        {
            player.GetChargeCounter().Update(ActorFixture.Step);
        }
        player.RaiseOnChargeMaxEvent();
        player.RaiseOnEndChargeEvent();
        Assert.Equal(1, player.SuccessChargeLevel);
        Assert.False(board.GetBool("charge"));
    }

    [Fact]
    public void A_charge_asked_while_a_skill_is_requested_never_starts()
    {
        var player = fixture.Player("Hero");
        var board = player.BlackboardComponent;
        board.SetBool("skill.exec", true);
        board.SetBool("charging", true);

        // The query also has a side effect: with "skill.exec" set it answers false and clears
        // "charging".
        Assert.False(player.IsCharge());
        Assert.False(board.GetBool("charging"));
    }

    /// <summary>
    /// Registers a gauge of four levels, so one level is a quarter of max. The returned list is
    /// live: listeners append to it as the gauge changes, and a test can clear it to ignore its own
    /// set-up.
    /// </summary>
    private (ForceAbilityComponent force, List<string> events) Gauge(float max)
    {
        var player = fixture.Player("Hero");
        var force = player.GetComponent<ForceAbilityComponent>();
        force.Register(new ForceAbility { mPointMax = max, mLevelMax = 4 });
        var events = new List<string>();
        EventDispatcher.I.AddEventListener<BattleForceLevelUpEvent>(e => events.Add("up " + e.level));
        EventDispatcher.I.AddEventListener<BattleForceLevelMaxEvent>(_ => events.Add("max"));
        EventDispatcher.I.AddEventListener<BattleForceReserveEvent>(_ => events.Add("reserve"));
        return (force, events);
    }

    [Fact]
    public void The_gauge_rises_a_level_per_quarter_and_full_reserves_condition_green()
    {
        var (force, events) = Gauge(100f);

        // 60 of 100 points passes the marks at 25 and 50, so a single call raises two level events
        // in ascending order.
        force.AddPoint(60f);
        Assert.Equal(["up 1", "up 2"], events);
        // This reaches exactly 100, giving levels 3 and 4 and then "max". The 10 points after it
        // are cut off at the size and raise no second "max".
        force.AddPoint(40f);
        force.AddPoint(10f);
        Assert.Equal(["up 1", "up 2", "up 3", "up 4", "max"], events);
        Assert.True(force.Ability.CombatComponent.ReserveConditionGreen);
        Assert.Equal(100f, force.GetPoint());

        force.Reserve();
        Assert.Equal((0f, 0f), (force.GetPoint(), force.GetLevel()));
        Assert.Equal("reserve", events[^1]);
        // The gauge is already empty, so this reserve raises nothing and the count stays at 6:
        // four levels, one max, one reserve.
        force.Reserve();
        Assert.Equal(6, events.Count);
    }

    /// <summary>
    /// 80 - 30 leaves 50 points, which is level 2; 80 - 90 would be negative and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(80f, 30f, 50f, 2)]
    [InlineData(80f, 90f, 0f, 0)]
    public void Losing_points_drops_the_level_without_events(float start, float sub, float points, int level)
    {
        var (force, events) = Gauge(100f);
        force.AddPoint(start);
        events.Clear();

        force.SubPoint(sub);

        Assert.Equal((points, (float)level), (force.GetPoint(), force.GetLevel()));
        Assert.Empty(events);
    }

    [Fact]
    public void A_gauge_without_size_takes_points_and_never_levels()
    {
        var (force, events) = Gauge(0f);

        // With a size of 0 the points are held at 0, and reaching that "maximum" raises neither a
        // level nor a max event.
        force.AddPoint(50f);

        Assert.Equal((0f, 0f), (force.GetPoint(), force.GetLevel()));
        Assert.Empty(events);
        Assert.False(force.Ability.Check());
    }

    [Fact]
    public void A_supporter_gains_no_points_and_finest_arts_names_follow_the_id()
    {
        var npc = fixture.Player("Npc", controlled: false);
        npc.is_npc = true;
        var force = npc.GetComponent<ForceAbilityComponent>();
        force.Register(
            new ForceAbility
            {
                mPointMax = 100f,
                mLevelMax = 4,
                FinestArtsID = "Storm",
                FinestArtsLevel = 3,
            }
        );

        force.AddPoint(50f);

        // The 50 points are dropped for an npc. The names are built as "Cutin_" plus the id, and
        // the id plus "_" plus the level.
        Assert.Equal(0f, force.GetPoint());
        Assert.Equal(
            ("Cutin_Storm", "Storm_3"),
            (force.GetFinestArtsCutinSequenceName(), force.GetFinestArtsAttackSequenceName())
        );
    }

    [Fact]
    public void A_used_art_gives_its_buffs_and_when_they_end_the_flash_runs()
    {
        var player = fixture.Player("Hero");
        var force = player.GetComponent<ForceAbilityComponent>();
        var buff = new AttackUpEffect
        {
            ValueType = Nemor.ValueType.PERCENTAGE,
            EffectiveValue = 50f,
            Duration = 0.5f,
            TargetType = Nemor.TargetType.SELF,
        };
        force.Register(
            new ForceAbility
            {
                mPointMax = 100f,
                mLevelMax = 4,
                mBufList = [buff],
            }
        );
        // The art has to be filled and reserved before it can be used below.
        force.AddPoint(100f);
        force.Reserve();

        force.UseReserveForceAbility();
        fixture.StepCharacters();
        Assert.True(player.Buffer.IsEnableForceAbility());
        // A 50 percent attack buff turns the base rate of 1 into 1.5.
        Assert.Equal(1.5f, player.Combat.GetBufferAttackRate(null, null), 4);

        // Points gained while the art's buff is running are discarded.
        force.AddPoint(30f);
        Assert.Equal(0f, force.GetPoint());
        // The 0.5 second buff covers 30 steps at 60 a second, so 40 steps outlast it and the end
        // sequence has reached its colour step.
        fixture.StepCharacters(40);
        Assert.False(player.Buffer.IsEnableForceAbility());
        Assert.Equal(Player.EndForceAbilityStep.RestoreColor, player.mEndForceAbilityStep);
    }
}
