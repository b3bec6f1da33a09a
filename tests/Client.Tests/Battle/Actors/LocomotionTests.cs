/*
 * Checks the locomotor: its speed limits, knockback, downs, landing, evasion and turning. The
 * tests set a motion going through the locomotor's setters, then advance it by hand with Execute
 * and the fixture's step, and count the steps until its state flag drops. Landing on another body
 * is the exception, as there the smash body's LateExecute is stepped instead. The loops that wait
 * for a flag carry a step limit, so a motion that never ends fails an assertion and does not hang
 * the run.
 */
using Engine;

namespace Client.Tests.Battle.Actors;

[Collection("Kernel")]
public sealed class LocomotionTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Row one: 4 x (1 - 0.5) = 2. Row two: the floor rate of 0.9 holds the speed at 4 x 0.9 = 3.6
    /// in spite of the same debuff. Row three: 6 is cut to the maximum of 5.
    /// </summary>
    [Theory]
    [InlineData(4f, 5f, 0.5f, 0f, 2f)]
    [InlineData(4f, 5f, 0.5f, 0.9f, 3.6f)]
    [InlineData(6f, 5f, 0f, 0f, 5f)]
    public void Speed_is_bounded_slowed_and_floored(float speed, float max, float debuff, float floor, float expected)
    {
        var locomotor = fixture.Enemy("Slime").Locomotor;
        locomotor.MaxSpeed = max;
        locomotor.Speed = speed;
        locomotor.DebuffSpeedRate = debuff;
        locomotor.FullPowerSpeedRate = floor;

        Assert.Equal(expected, locomotor.Speed, 5);
    }

    /// <summary>
    /// A Decel of -2 uses up a speed of 10 in 10 / 2 = 5 steps. The sign matters: with +2 the
    /// knockback is expected to last 10 steps.
    /// </summary>
    [Theory]
    [InlineData(10f, -2f, 5)]
    [InlineData(10f, 2f, 10)]
    public void Knockback_lasts_speed_over_deceleration_frames(float speed, float decel, int frames)
    {
        var locomotor = fixture.Enemy("Slime").Locomotor;
        locomotor.SetKnockbackParam(
            new LocomotorComponent.Knockback
            {
                Dir = Vector3.forward,
                Speed = speed,
                Decel = decel,
            },
            false,
            false
        );

        var steps = 0;
        while (locomotor.IsKnockBack() && steps < 100)
        {
            locomotor.Execute(ActorFixture.Step);
            steps++;
        }

        Assert.Equal(frames, steps);
    }

    [Fact]
    public void Avoiding_knockback_ignores_it_unless_forced()
    {
        var locomotor = fixture.Enemy("Golem").Locomotor;
        locomotor.AvoidKnockback = true;
        var push = new LocomotorComponent.Knockback
        {
            Dir = Vector3.forward,
            Speed = 5f,
            Decel = -1f,
        };

        locomotor.SetKnockbackParam(push, false, false);
        Assert.False(locomotor.IsKnockBack());
        // The same push is sent again with only the second argument changed, so that argument
        // alone gets it past AvoidKnockback.
        locomotor.SetKnockbackParam(push, true, false);
        Assert.True(locomotor.IsKnockBack());
    }

    [Fact]
    public void A_down_lasts_at_least_its_motion_and_a_player_rises_in_half_a_second()
    {
        var player = fixture.Player("Hero");
        var locomotor = player.Locomotor;
        var begun = 0;
        var ended = 0;
        locomotor.OnDownBeginEvent.Add(() => begun++);
        locomotor.OnDownEndEvent.Add(() => ended++);

        // The 0.1 seconds asked for are shorter than the begin motion, so the down time is raised
        // to that motion's 0.5 seconds.
        locomotor.StartDown(0.1f, false);

        Assert.Equal("knockdown_begin", player.Animation.GetNowPlayingAnimeName());
        Assert.Equal(0.5f, locomotor.GetDownTime(), 4);
        Assert.True(player.Combat.SystemInvincible);
        var steps = 0;
        while (locomotor.IsDown() && steps < 200)
        {
            locomotor.Execute(ActorFixture.Step);
            steps++;
        }
        // Half a second of down (the motion's length), whose last step starts the rise, then 30 frames of rise.
        Assert.Equal(60, steps);
        Assert.Equal((1, 1), (begun, ended));
        Assert.False(player.Combat.SystemInvincible);
        // The system flag covers the down and the rise. Once it is gone, a timed invincibility
        // still has about 0.417 seconds to run.
        Assert.Equal(0.4166667f, player.Combat.InvincibleTime, 5);
    }

    [Fact]
    public void A_blow_off_down_waits_for_the_landing()
    {
        var locomotor = fixture.Enemy("Slime").Locomotor;
        locomotor.SetYSpeedParam(0.2f, 0.01f, true);
        locomotor.SetBlowOffDown(3f);
        Assert.True(locomotor.IsDamageAir);
        Assert.True(locomotor.IsDown());
        // IsDown is already true in the air, but mDown does not run until OnLanding, so the full 3
        // seconds are still left after the landing.
        Assert.False(locomotor.mDown.IsExec);

        locomotor.OnLanding();

        Assert.False(locomotor.IsDamageAir);
        Assert.True(locomotor.mDown.IsExec);
        Assert.Equal(3f, locomotor.GetDownTime(), 4);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.1f, false)]
    public void A_foe_thrown_onto_another_body_lands_once_it_stops_coming_down(float fallPerStep, bool lands)
    {
        var enemy = fixture.Enemy("Slime");
        var locomotor = enemy.Locomotor;
        var body = enemy.GetComponent<SmashBodyComponent>();
        locomotor.SetYSpeedParam(0.2f, 0.01f, true);
        locomotor.SetBlowOffDown(3f);
        // With the grounded flag off, the landing has to come from the height no longer changing.
        body.is_grounded = false;
        // Held up on a head it keeps one height; falling freely it comes down a little every step.
        var height = 5f;
        // At 0.1 a step the foe sinks from 5 to about 0.5 in some 45 steps, and the loop stops
        // before it reaches the floor, still airborne. At 0 it stays at 5 until the landing ends
        // the loop, and it is then put at height 0.
        for (var step = 0; step < 75 && height > 0.5f && locomotor.IsDamageAir; step++)
        {
            enemy.transform.position = new Vector3(0f, height, 0f);
            body.body.LateExecute(ActorFixture.Step);
            height -= fallPerStep;
        }

        Assert.Equal(!lands, locomotor.IsDamageAir);
        Assert.Equal(lands, locomotor.mDown.IsExec);
        Assert.Equal(lands, enemy.transform.position.y == 0f);
    }

    [Fact]
    public void An_evasion_ends_when_its_speed_crosses_zero()
    {
        var locomotor = fixture.Enemy("Slime").Locomotor;
        locomotor.SetEvasionParam(Vector3.right, 6f, -1f, 10);

        var steps = 0;
        while (locomotor.IsEvasion && steps < 100)
        {
            locomotor.Execute(ActorFixture.Step);
            steps++;
        }

        // A speed of 6 losing 1 a step reaches zero after about 6 steps. The range leaves room for
        // the step on which the crossing is noticed.
        Assert.InRange(steps, 6, 8);
    }

    [Fact]
    public void Steering_turns_the_character_toward_its_way()
    {
        var enemy = fixture.Enemy("Slime");
        enemy.Locomotor.Move(Vector3.right * 3f, false);

        // Move is called once and the turn is spread over the steps that follow. Facing right is a
        // yaw of 90 degrees, compared to the nearest whole degree.
        for (var i = 0; i < 60; i++)
        {
            enemy.Locomotor.Execute(ActorFixture.Step);
        }

        Assert.Equal(90f, enemy.transform.eulerAngles.y, 0);
    }
}
