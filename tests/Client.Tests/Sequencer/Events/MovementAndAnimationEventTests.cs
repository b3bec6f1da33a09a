/*
 * Checks the events that move the owner or play its motions. Movement is read from the owner's
 * `LocomotorComponent` and motions from `world.Animation`, after one frame or a whole run. The
 * constructor prepares the locomotor and the board values before a test sets up its sequence.
 * Speeds put on the animation and flags such as `IsPreventIdle` are shared with whatever plays
 * next, so the tests also look at what an event leaves behind.
 */
using Corvel.ActionSequencer;
using Engine;
using static Client.Tests.Sequencer.Events.EventWorld;

namespace Client.Tests.Sequencer.Events;

[Collection("Kernel")]
public sealed class MovementAndAnimationEventTests : IDisposable
{
    private readonly EventWorld world = new();
    private readonly LocomotorComponent locomotor;

    public MovementAndAnimationEventTests()
    {
        // Uses the locomotor already on the owner if there is one, so the tests read the component
        // the events drive.
        locomotor = world.Owner.GetComponent<LocomotorComponent>() ?? world.Owner.AddComponent<LocomotorComponent>();
        world.Board.SetFloat("angle", 0f);
        world.Board.SetFloat("debug.evasion.speed", 0f);
        world.Board.SetFloat("debug.evasion.decel", 0f);
        // Starts out true, so that finding it false after an evasion shows the event took it away.
        world.Board.SetBool("evasionable", true);
        world.Board.SetVector3("target_point", Vector3.zero);
        world.Board.SetString("next.evasionattack", "");
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The sign given for the deceleration does not matter, only its size: it is turned negative
    /// for a forward speed and positive for a backward one. A speed of 0 is treated like a backward
    /// one, so -1 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.5f, -0.5f)]
    [InlineData(-5f, -0.5f, 0.5f)]
    [InlineData(0f, -1f, 1f)]
    public void An_evasion_forces_its_deceleration_against_its_speed(float speed, float decel, float applied)
    {
        var dodge = Event<EvasionEvent, EvasionEventParameter>(
            new()
            {
                duration = 18,
                speed = speed,
                decel = decel,
            }
        );
        world.Sequence(dodge).Execute(TimeResolver.FrameSeconds);
        Assert.True(locomotor.IsEvasion);
        Assert.Equal(applied, locomotor.Evasion.Decel);
        Assert.False(world.Board.GetBool("evasionable"));
    }

    [Fact]
    public void A_just_evasion_window_opens_at_enter_and_closes_after_its_frames()
    {
        var dodge = Event<EvasionEvent, EvasionEventParameter>(
            new()
            {
                duration = 18,
                speed = 5f,
                decel = 0.5f,
                endJustTimingFrame = 6,
            }
        );
        var seq = world.Sequence(dodge);
        Step(seq);
        Assert.True(locomotor.IsJustTiming);
        // Seven steps in all pass the 6 frames of the window, while the evasion itself still has
        // most of its 18 to go.
        for (var i = 0; i < 6; i++)
            Step(seq);
        Assert.False(locomotor.IsJustTiming);
    }

    [Fact]
    public void A_push_with_negative_acceleration_ends_when_its_speed_falls_below_zero()
    {
        var push = Event<LocomotorEvent, LocomotorEventParameter>(
            new()
            {
                duration = 60,
                speed = 3f,
                accel = -1f,
            }
        );
        var seq = world.Sequence(push);
        // The speed loses 1 per step: 3 becomes 2, 1, 0 and then -1 on the fourth step, which ends
        // the push long before its 60 frames. A speed of exactly 0 does not end it yet.
        Assert.Equal(4, RunOut(seq));
        // The end also has to clear the movement, or the owner would keep drifting.
        Assert.Equal(Vector3.zero, locomotor.mMoveDirection);
    }

    [Fact]
    public void A_fixed_distance_move_takes_the_speed_that_covers_it_in_the_duration()
    {
        var centre = new SceneObject("Centre").AddComponent<CombatComponent>();
        centre.transform.position = new Vector3(0f, 0f, 10f);
        world.Combat.CurrentTarget = centre;
        var move = Event<MoveTargetFixedDistanceEvent, MoveTargetFixedDistanceEventParameter>(
            new() { duration = 30, distance = 4f }
        );
        world.Sequence(move).Execute(TimeResolver.FrameSeconds);
        // The target is 10 away and the move stops 4 short of it, leaving 6 to cover in 30 frames,
        // or half a second: 12 per second. The event writes this speed into its own parameter.
        Assert.Equal(12f, move.Parameter.speed, 0.01f);
    }

    /// <summary>
    /// A motion of 60 frames in an event of 30 plays at 60 / 30 = 2. If either the length or the
    /// duration is 0 there is no usable ratio, and the speed stays 1.
    /// </summary>
    [Theory]
    [InlineData(60f, 30, 2f)]
    [InlineData(0f, 30, 1f)]
    [InlineData(60f, 0, 1f)]
    public void A_motion_is_sped_up_to_fill_its_event_and_the_speed_is_put_back(float length, int duration, float speed)
    {
        var play = Event<Corvel.ActionSequencer.Events.AnimationEvent, AnimationEventParameter>(
            new()
            {
                duration = duration,
                stateName = "attack1",
                actualMotionLength = length,
                preventIdle = true,
            }
        );
        var seq = world.Sequence(play);
        Step(seq);
        Assert.Equal(speed, world.Animation.speed);
        Assert.True(world.Animation.IsPlaying("attack1"));
        Assert.True(world.Animation.IsPreventIdle);
        // The end of the run has to undo both the speed and the idle lock, or they would carry
        // over to the next motion.
        RunOut(seq);
        Assert.Equal(1f, world.Animation.speed);
        Assert.False(world.Animation.IsPreventIdle);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(24)]
    public void A_playable_plays_its_clip_at_enter_and_lasts_its_frames(int duration)
    {
        // Raised first so that its clearing can be seen. It is already down after
        // `world.Sequence`, before any step is taken.
        world.Animation.IsPreventIdle = true;
        var play = Event<PlayableEvent, PlayableEventParameter>(new() { clip = "attack1", duration = duration });
        var seq = world.Sequence(play);
        Assert.False(world.Animation.IsPreventIdle);
        Step(seq);
        Assert.True(world.Animation.IsPlaying("attack1"));
        // The first step began it; the event ends on the step on which its time passes its frames.
        Assert.InRange(RunOut(seq), duration - 1, duration + 1);
    }
}
