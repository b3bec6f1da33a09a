/*
 * Checks how long an impact's damage volume lives and how far the turning events rotate the owner.
 * Impacts take their volumes from the context's `DamageSourcePool`, which the constructor fills,
 * and the tests find them again through the character's attack list. Turning events read the
 * target from `world.Combat.CurrentTarget`, so `TargetAt` has to run before the sequence. Angles
 * are yaw in degrees, with 0 along positive z and 90 along positive x.
 */
using Corvel.ActionSequencer;
using Engine;
using static Client.Tests.Sequencer.Events.EventWorld;

namespace Client.Tests.Sequencer.Events;

[Collection("Kernel")]
public sealed class ImpactAndTurningEventTests : IDisposable
{
    private readonly EventWorld world = new();

    public ImpactAndTurningEventTests()
    {
        // An impact needs a source to take, so the pool is filled and then reset before any test
        // runs.
        world.Context.DamageSourcePool.Populate(2);
        world.Context.DamageSourcePool.ResetPool();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A copy, so a volume already read stays in the caller's hands when the attack list changes.
    /// </summary>
    private DamageSource[] Live() => world.Character.AttackList.ToArray();

    /// <summary>
    /// An attached impact runs one step more than its duration (1 gives 2, 6 gives 7) and then
    /// marks its volume for removal. A detached one finishes on its first step whatever its
    /// duration, and its volume lives on.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(false, 6, 7)]
    [InlineData(true, 6, 1)]
    public void An_impact_lives_past_its_duration_unless_detached(bool detach, int duration, int steps)
    {
        var impact = Event<CreateImpactEvent, CreateImpactEventParameter>(
            new() { duration = duration, detach = detach }
        );
        var seq = world.Sequence(impact);
        Assert.Equal(steps, RunOut(seq));
        var volume = Assert.Single(Live());
        Assert.Equal(!detach, volume.CheckDestroy());
    }

    // A forced stop gives the running event no exit; the volume that follows its owner is let go as the run ends all
    // the same, and a volume already let go by a normal end is not let go twice.
    [Fact]
    public void An_impact_stopped_by_force_lets_its_volume_go_at_the_end_of_the_run()
    {
        var impact = Event<CreateImpactEvent, CreateImpactEventParameter>(new() { duration = 30 });
        var seq = world.Sequence(impact);
        Step(seq);
        var volume = Assert.Single(Live());
        Assert.False(volume.CheckDestroy());

        seq.ForceReset();

        Assert.True(volume.CheckDestroy());
        // `ForceReset` only marks the volume; the character's attack update is what hands it back
        // to the pool.
        world.Character.UpdateAttack(TimeResolver.FrameSeconds);
        Assert.True(volume.IsInPool);
        // Freed and taken again by another attack, the volume is not the stopped event's to let go any more.
        world.Context.DamageSourcePool.ResetPool();
        Assert.Same(volume, world.Context.DamageSourcePool.Take());
        Assert.False(volume.CheckDestroy());
        // A late exit call on the stopped event. It must have dropped its hold on the volume, or
        // it would end the new taker's attack.
        impact.OnActionExit(seq);
        Assert.False(volume.CheckDestroy());
    }

    [Fact]
    public void An_impact_of_the_shared_effect_families_loads_nothing_of_its_own()
    {
        var impact = Event<CreateImpactEvent, CreateImpactEventParameter>(
            new() { hitEffectName = "ef_ge_counter_success_params" }
        );
        // A null result means there is nothing to wait for; the error callback rethrows, so a
        // failed load could not pass unnoticed.
        Assert.Null(impact.LoadAssets("hero", () => { }, e => throw e));
    }

    private CombatComponent TargetAt(Vector3 position)
    {
        var target = new SceneObject("Target");
        target.transform.position = position;
        var combat = target.AddComponent<CombatComponent>();
        world.Combat.CurrentTarget = combat;
        return combat;
    }

    /// <summary>
    /// The owner starts facing yaw 0. A target at (10, 0) lies at 90 and is cut to 30; one at (-10,
    /// 10) lies 45 to the left, within the limit of 60, and is reached at 315; one straight behind
    /// is cut to 30 on the positive side.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 30f, 30f)]
    [InlineData(-10f, 10f, 60f, 315f)]
    [InlineData(0f, -10f, 30f, 30f)]
    public void A_limited_look_turns_toward_the_target_by_at_most_its_limit(float x, float z, float limit, float yaw)
    {
        TargetAt(new Vector3(x, 0f, z));
        var look = Event<LimitedLookRotationEvent, LimitedLookRotationEventParameter>(
            new() { duration = 6, limit = limit }
        );
        var seq = world.Sequence(look);
        RunOut(seq);
        Assert.Equal(yaw, world.Owner.transform.rotation.eulerAngles.y, 0.01f);
    }

    [Fact]
    public void A_look_faces_the_target_or_away_from_it_and_the_stage_centre_wins()
    {
        TargetAt(new Vector3(10f, 0f, 0f));
        world.Owner.transform.position = new Vector3(0f, 0f, 5f);
        var away = Event<LookRotationEvent, LookRotationEventParameter>(new() { duration = 3, isReverse = true });
        RunOut(world.Sequence(away));
        var facing = world.Owner.transform.forward;
        // From (0, 0, 5) the target lies along (10, 0, -5). A dot product below -0.99 puts the
        // owner within about 8 degrees of the exact opposite.
        Assert.True(Vector3.Dot(facing, new Vector3(10f, 0f, -5f).normalized) < -0.99f);
        // The target is still set and would give a yaw of about 117. The centre lies straight
        // along negative z from here, so 180 shows that it takes precedence. A duration of 0 turns
        // at once, in one step.
        var centre = Event<LookRotationEvent, LookRotationEventParameter>(new() { duration = 0, isStageCenter = true });
        Assert.Equal(SequencerStatus.SUCCESS, Step(world.Sequence(centre)));
        Assert.Equal(180f, world.Owner.transform.rotation.eulerAngles.y, 0.01f);
    }

    [Fact]
    public void A_rotation_follows_its_easing_curve_the_long_way_if_asked()
    {
        var rotate = Event<RotateEvent, RotateEventParameter>(
            new()
            {
                duration = 30,
                angle = -90f,
                easeType = RotateEventParameter.eEaseType.OutCubic,
            }
        );
        var seq = world.Sequence(rotate, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 40 }));
        for (var i = 0; i < 15; i++)
            Step(seq);
        // Halfway, the cubic ease-out has covered 1 - 0.5³ = 0.875 of the angle, so -90 has become
        // -78.75, read as 281.25. A linear turn would read 315.
        Assert.Equal(360f - 90f * 0.875f, world.Owner.transform.rotation.eulerAngles.y, 0.05f);
        for (var i = 0; i < 15; i++)
            Step(seq);
        // The turn is complete at step 30, with the run still open.
        Assert.Equal(270f, world.Owner.transform.rotation.eulerAngles.y, 0.05f);
    }
}
