/*
 * Exercises the per-frame timers of CombatComponent: the stagger and its gauge, stiffness and
 * invincible time. No game loop runs here; each update call made by a test stands for one frame of
 * a sixtieth of a second. The stagger updates take no time argument and work from the character's
 * own delta time, which Enemy sets, while the stiffness and invincibility updates are handed
 * theirs.
 */
namespace Client.Tests.Battle;

[Collection("Kernel")]
public sealed class CombatTimersTests : IDisposable
{
    private const float Step = 0.016666668f;

    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private CombatComponent Enemy()
    {
        var combat = fixture.Character("Enemy", isPlayer: false);
        // Must be set before any stagger update, since those calls have no other source for the
        // length of a frame.
        combat.Basic.UpdateDeltaTime(Step);
        return combat;
    }

    [Fact]
    public void A_full_gauge_staggers_an_enemy_for_its_default_length_then_recovers()
    {
        var combat = Enemy();
        CombatFixture.TuneStagger(combat, baseValue: 10f, max: 100f, stiffFrameMax: 3, cureTime: 1f, startCureTime: 1f);
        var begun = 0;
        var ended = 0;
        combat.OnStaggerBeginEvent += () => begun++;
        combat.OnStaggerEndEvent += () => ended++;

        combat.AddStagger(99f);
        Assert.False(combat.CheckStagger());
        // 99 of 100 is not enough; this last point brings the gauge to exactly its maximum, which
        // already counts as full.
        combat.AddStagger(1f);
        Assert.True(combat.CheckStagger());
        // A length of -1 selects the tuned StiffFrameMax, here 3. Starting also empties the gauge
        // and raises the begin event once.
        combat.StartStagger(-1);

        Assert.Equal((1, 0f), (begun, combat.Stagger.Accumulate));
        // Three frames taken off three times in float steps leave a sliver, so the stagger ends on the fourth.
        for (var i = 0; i < 3; i++)
        {
            combat.UpdateStagger();
        }
        Assert.True(combat.Stagger.IsExec);
        combat.UpdateStagger();
        Assert.Equal((false, 1), (combat.Stagger.IsExec, ended));
    }

    [Fact]
    public void The_gauge_recovers_only_after_its_start_delay_and_never_below_zero()
    {
        var combat = Enemy();
        CombatFixture.TuneStagger(
            combat,
            baseValue: 60f,
            max: 100f,
            stiffFrameMax: 3,
            cureTime: 1f,
            startCureTime: 2 * Step
        );
        // Recovery is the base value per cure time: 60 a second, or 1 per frame. The delay uses up
        // the first two updates, so the gauge reads 2, 2, 1, 0, 0.
        combat.AddStagger(2f);

        combat.UpdateStaggerGauge();
        combat.UpdateStaggerGauge();
        Assert.Equal(2f, combat.Stagger.Accumulate);
        combat.UpdateStaggerGauge();
        Assert.Equal(1f, combat.Stagger.Accumulate, 4);
        combat.UpdateStaggerGauge();
        // By now the gauge is empty, so another point off would make it negative without the floor
        // at zero.
        combat.UpdateStaggerGauge();
        Assert.Equal(0f, combat.Stagger.Accumulate);
    }

    [Fact]
    public void A_gauge_without_recovery_or_cure_time_keeps_its_value_and_still_staggers()
    {
        var combat = Enemy();
        CombatFixture.TuneStagger(combat, baseValue: 0f, max: 100f, stiffFrameMax: 3, cureTime: 0f, startCureTime: 0f);
        combat.AddStagger(60f);

        combat.UpdateStaggerGauge();
        // With both values 0, base divided by cure time would be NaN in float arithmetic; the
        // gauge has to stay at 60 so that 40 more fills it.
        combat.UpdateStaggerGauge();
        Assert.Equal(60f, combat.Stagger.Accumulate);
        combat.AddStagger(40f);
        Assert.True(combat.CheckStagger());
    }

    [Fact]
    public void A_player_never_staggers_from_its_gauge()
    {
        var player = fixture.Character("Hero", isPlayer: true);
        player.AddStagger(1000f);
        Assert.False(player.CheckStagger());
    }

    [Fact]
    public void Stiffness_needs_an_animated_living_character_and_runs_out_to_exactly_zero()
    {
        var combat = Enemy();
        combat.SetStiffGuard(6f);
        // The character has no AnimationComponent yet, so the guard value alone does not make it
        // stiff.
        Assert.False(combat.IsStiff());

        combat.sceneObject.AddComponent<AnimationComponent>();
        combat.SetStiffGuard(2f);
        Assert.True(combat.IsStiff());
        Assert.False(combat.IsDamageStiff());
        combat.UpdateStiff(Step);
        // The value counts frames, so two steps use up 2. The comparison has no tolerance: a
        // rounding remainder would fail it.
        combat.UpdateStiff(Step);
        Assert.Equal(0f, combat.StiffGuard);
        Assert.False(combat.IsStiff());
    }

    [Fact]
    public void Invincible_time_pauses_and_runs_out()
    {
        var combat = Enemy();
        combat.InvincibleTime = 2 * Step;
        combat.StopInvincibleTime();
        // A full second is far longer than the two frames set, so only the pause can keep the
        // character invincible.
        combat.UpdatemInvincibleTime(1f);
        Assert.True(combat.Invincible);

        combat.RestartInvincibleTime();
        combat.UpdatemInvincibleTime(Step);
        combat.UpdatemInvincibleTime(Step);
        Assert.False(combat.Invincible);
        Assert.Equal(0f, combat.InvincibleTime);
    }
}
