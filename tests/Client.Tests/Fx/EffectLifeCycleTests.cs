/*
 * Takes effects through their life: made, initialised, played, stepped with Execute, and parked in
 * the pool or dropped at the end. Start does the usual Register, Instantiate, Init and Play; tests
 * that set BeginFrame go through these steps themselves, because it has to be set before Init.
 * Tests recognise the end of a pooled effect by EffectWorld.Parked, which counts the instances
 * lying in the pool. Two tests near the end drive the particle player directly, without an
 * EffectSystem.
 */
using Corvel.Effect;
using Engine;

namespace Client.Tests.Fx;

[Collection("Kernel")]
public sealed class EffectLifeCycleTests : IDisposable
{
    private readonly EffectWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Register comes first because Instantiate finds the effect by its name. The instance is
    /// returned already playing, with no step executed.
    /// </summary>
    private EffectSystem Start(EffectParameter parameter, int count = 1)
    {
        ParticleManager.Register(parameter.name, parameter, count);
        var system = ParticleManager.Instantiate(out _, parameter.name, null, null, false);
        system.Init();
        system.Play();
        return system;
    }

    [Fact]
    public void A_fading_effect_dims_after_its_fade_begins_and_goes_back_to_the_pool_at_its_lifetime()
    {
        var system = Start(EffectWorld.Parameter("ef_ge_fade_params", duration: 120, fadeOut: 30));
        var tints = new Dictionary<int, byte>();
        var endedAt = 0;
        // If the effect never ends, the loop stops at 130 with endedAt still 0, and the comparison
        // below fails instead of the test hanging.
        for (var step = 1; step <= 130 && endedAt == 0; step++)
        {
            system.Execute(EffectWorld.Step);
            tints[step] = EffectWorld.TintAlpha(system);
            // Start took the only registered instance out, so a count of 1 means that it has come
            // back.
            if (EffectWorld.Parked(world.Pool, "ef_ge_fade_params") == 1)
                endedAt = step;
        }
        // With 120 frames and a fade of 30 the fade begins at frame 90: step 90 is still at full
        // tint and step 91 is the first dimmer one.
        Assert.Equal(255, tints[90]);
        Assert.True(tints[91] < 255);
        Assert.True(tints[105] < tints[91]);
        // Frames of 1/60 s summed in single precision stay just short of the 120-frame lifetime until one more step.
        Assert.Equal(FirstStepReaching(system.mLifeTime), endedAt);
        Assert.InRange(endedAt, 120, 121);
        // Back in the pool the instance is reset to full tint, its wrapper gone and its renderers off.
        Assert.Equal(255, EffectWorld.TintAlpha(system));
        Assert.Equal(0f, system.Elapsed);
        Assert.False(system.sceneObject.GetComponentInChildren<MeshDrawable>()!.enabled);
    }

    /// <summary>
    /// Adds up the steps in single precision, as the effect's clock does, and counts how many reach
    /// the time. Dividing would hide the rounding: the sum for 120 frames can fall just short and
    /// need step 121.
    /// </summary>
    private static int FirstStepReaching(float seconds)
    {
        var elapsed = 0f;
        var steps = 0;
        while (elapsed < seconds)
        {
            elapsed += EffectWorld.Step;
            steps++;
        }
        return steps;
    }

    [Theory]
    [InlineData(120, 0, 120)]
    [InlineData(20, 30, 0)]
    [InlineData(120, 30, 90)]
    public void The_fade_begins_where_duration_and_fade_length_say(int duration, int fadeOut, int begin)
    {
        var system = Start(EffectWorld.Parameter("ef_ge_frames_params", duration, fadeOut));
        // The beginning is the duration less the fade, but not below 0: 120 - 30 gives 90, and 20
        // - 30 gives 0. Without a fade it equals the end, 120.
        Assert.Equal(begin, system.fadeout_begin_frame);
        Assert.Equal(duration, system.fadeout_end_frame);
    }

    [Fact]
    public void A_looping_effect_runs_at_full_tint_until_its_dead_time()
    {
        var system = Start(EffectWorld.Parameter("ef_ge_loop_params", duration: 30, fadeOut: 10, looping: true));
        // The dead time of 90 frames is three times the duration, so surviving past frame 30 can
        // only come from looping.
        system.SetDeadTime(90 * EffectWorld.Step);
        // Stops after 88 steps, clear of the dead time even with rounding. By then a fade that
        // ignored looping would have dimmed the tint.
        for (var step = 1; step < 89; step++)
            system.Execute(EffectWorld.Step);
        Assert.Equal(255, EffectWorld.TintAlpha(system));
        Assert.Equal(0, EffectWorld.Parked(world.Pool, "ef_ge_loop_params"));
        // Carries on the count from 89, so the total is exactly the number of steps whose sum
        // reaches the dead time.
        for (var step = 89; step <= FirstStepReaching(90 * EffectWorld.Step); step++)
            system.Execute(EffectWorld.Step);
        Assert.Equal(1, EffectWorld.Parked(world.Pool, "ef_ge_loop_params"));
    }

    [Fact]
    public void An_effect_that_ignores_its_end_mark_keeps_running_and_reports_its_end_each_time()
    {
        var system = Start(EffectWorld.Parameter("ef_ge_keep_params", duration: 10));
        var reactions = 0;
        system.DestroyReaction = () => reactions++;
        // The end is then requested as well, so the test covers both an explicit request and a
        // duration that runs out.
        system.DontDestroy();
        system.DestroyReserve();
        for (var step = 0; step < 20; step++)
            system.Execute(EffectWorld.Step);
        // After 20 steps against a duration of 10 frames the effect is neither parked nor has its
        // DestroyReaction been called.
        Assert.Equal(0, EffectWorld.Parked(world.Pool, "ef_ge_keep_params"));
        Assert.Equal(0, reactions);
        // 20 steps are about 0.333 s, so the clock went on well past the end at about 0.167 s.
        Assert.True(system.Elapsed > 0.3f);
    }

    [Fact]
    public void Starting_part_way_moves_the_clock_and_shortens_the_life()
    {
        var parameter = EffectWorld.Parameter("ef_ge_late_params", duration: 60);
        ParticleManager.Register(parameter.name, parameter, 1);
        var system = ParticleManager.Instantiate(out _, parameter.name, null, null, false);
        system.BeginFrame = 30;
        system.Init();
        system.Play();
        // Frame 30 at 60 frames a second is 0.5 s, already on the clock before the first Execute.
        Assert.Equal(0.5f, system.Elapsed, 4);
        var steps = 0;
        while (EffectWorld.Parked(world.Pool, parameter.name) == 0 && steps < 100)
        {
            system.Execute(EffectWorld.Step);
            steps++;
        }
        // Of 60 frames 30 are left; the one extra step allows for rounding in the summed time.
        Assert.InRange(steps, 30, 31);
        Assert.Contains(world.Logged, m => m.text.StartsWith("BeginFrame: 30 ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_instance_made_outside_the_pool_logs_its_end_and_loses_its_wrapper()
    {
        var parameter = EffectWorld.Parameter("ef_ge_loose_params", duration: 2);
        // Copied straight from the template without Register, so the pool does not know this
        // instance and cannot take it back.
        var copy = EngineObject.Instantiate(parameter.SceneObject);
        var system = copy.GetComponent<EffectSystem>()!;
        system.Parameter = parameter;
        var wrapper = new SceneObject("EffectWrapper");
        // Set by hand, because this copy did not come through ParticleManager.Instantiate.
        system.SetEffectRootObject(wrapper);
        system.Play();
        // Two steps reach the duration of 2 frames exactly, since doubling a float does not round;
        // no extra step is needed.
        system.Execute(EffectWorld.Step);
        system.Execute(EffectWorld.Step);
        Assert.Contains(world.Logged, m => m.text == "destroy is deprecatedef_ge_loose_params");
        // Assert.Null looks at the reference itself, so the field must have been cleared, not just
        // its object destroyed.
        Assert.Null(system.mEffectRoot);
    }

    [Fact]
    public void A_template_with_an_unknown_mode_is_refused_and_stays_unset()
    {
        var parameter = EffectWorld.Parameter("ef_ge_odd_params", duration: 2);
        // C# lets any number be cast to an enum, so the bad mode passes unnoticed until Init has
        // to choose a player for it.
        parameter.Mode = (EffectParameter.EffectMode)7;
        var system = EngineObject.Instantiate(parameter.SceneObject).GetComponent<EffectSystem>()!;
        system.Parameter = parameter;
        var error = Assert.Throws<NotSupportedException>(system.Init);
        Assert.Equal("not yet supported", error.Message);
        // A failed Init must not leave the effect marked as ready.
        Assert.False(system.initialized);
    }

    [Fact]
    public void A_nested_effect_keeps_its_objects_out_of_the_outer_map()
    {
        var parameter = EffectWorld.Parameter("ef_ge_outer_params", duration: 10);
        var inner = SceneObject.CreateTemplate("Inner");
        // Its own EffectSystem is what makes this object a nested effect. Neither it nor anything
        // below it may enter the outer map.
        inner.AddComponent<EffectSystem>();
        var innerChild = SceneObject.CreateTemplate("InnerChild");
        innerChild.transform.SetParent(inner.transform);
        // Attached before Start, so that the instance taken from the template contains it.
        inner.transform.SetParent(parameter.SceneObject.transform);
        var system = Start(parameter);
        // Shows that the map was filled at all; without this, an empty map would pass the two
        // checks below.
        Assert.True(system.children.ContainsKey("Body"));
        Assert.False(system.children.ContainsKey("Inner"));
        Assert.False(system.children.ContainsKey("InnerChild"));
    }

    [Fact]
    public void A_looping_animation_jumps_back_at_the_effects_duration_whatever_the_clips_length()
    {
        var parameter = EffectWorld.Animated("ef_ge_spin_params", duration: 60, looping: true);
        var system = Start(parameter);
        var player = Assert.IsType<EffectSystemPlayablegraphPlayer>(system.player);
        var frames = new List<int>();
        for (var step = 0; step < 62; step++)
        {
            system.Execute(EffectWorld.Step);
            frames.Add(player.Frame);
        }
        // The frame number climbs to the duration of 60 and no further.
        Assert.Equal(60, frames.Max());
        // Skip(59) leaves steps 60 to 62. Frame 1 must turn up among them, which proves the jump
        // back; searching the whole list would also find the first step.
        Assert.Contains(1, frames.Skip(59));
        // 62 steps exceed the duration, but a looping effect is not parked for that.
        Assert.Equal(0, EffectWorld.Parked(world.Pool, parameter.name));
    }

    [Fact]
    public void A_particle_effect_started_part_way_starts_its_particles_at_time_zero()
    {
        var parameter = EffectWorld.Parameter("ef_ge_late_spark_params", duration: 60);
        ParticleManager.Register(parameter.name, parameter, 1);
        var system = ParticleManager.Instantiate(out _, parameter.name, null, null, false);
        system.BeginFrame = 30;
        system.Init();
        system.Play();
        var player = Assert.IsType<EffectSystemVantraPlayer>(system.player);
        var spark = Spark(system.sceneObject);
        // The player remembers frame 30, but the particles below still start at time 0 with none
        // emitted.
        Assert.Equal(30f, player.BeginFrame);
        Assert.False(spark.playOnStart);
        Assert.Equal(0f, spark.time);
        Assert.Equal(0, spark.count);
        system.Execute(0.25f);
        // Only the step just executed counts: had the 0.5 s head start been added, this would be
        // 0.75.
        Assert.Equal(0.25f, spark.time, 4);
        Assert.True(spark.count > 0);
    }

    [Fact]
    public void A_hybrid_effect_started_part_way_replays_its_first_frames_on_both_players()
    {
        var parameter = EffectWorld.Parameter("ef_ge_hybrid_params", duration: 60);
        // The hybrid mode drives an animation as well as particles, so the template also gets an
        // Animator and a clip.
        parameter.Mode = EffectParameter.EffectMode.HYBRID;
        parameter.SceneObject.AddComponent<Animator>();
        parameter.AnimationClip = new AnimationClip { name = parameter.name, length = 2f };
        ParticleManager.Register(parameter.name, parameter, 1);
        var system = ParticleManager.Instantiate(out _, parameter.name, null, null, false);
        system.BeginFrame = 30;
        system.Init();
        system.Play();
        Assert.IsType<EffectSystemHybridPlayer>(system.player);
        var spark = Spark(system.sceneObject);
        // The 30 skipped frames, 0.5 s, have been simulated by Play already, with no Execute call.
        // The purely particle-based effect starts at 0 instead.
        Assert.Equal(0.5f, spark.time, 4);
        Assert.True(spark.count > 0);
    }

    [Fact]
    public void The_particle_player_takes_the_templates_switches_and_renderers_by_index_and_a_reset_rewinds()
    {
        var parameter = EffectWorld.Parameter("ef_ge_switch_params", duration: 60);
        parameter.SceneObject.transform.Find("Spark")!.sceneObject.AddComponent<VantraControlComponent>();
        // Copied before the template's switches are turned off, so the copy still has them on and
        // only Sync can carry the change over.
        var instance = EngineObject.Instantiate(parameter.SceneObject);
        // The instance has one particle system more than its template: it keeps its own state.
        var extra = new SceneObject("Extra");
        extra.AddComponent<ParticleEmitter>();
        extra.transform.SetParent(instance.transform, false);
        var templateSpark = parameter.SceneObject.transform.Find("Spark")!.sceneObject;
        templateSpark.GetComponent<ParticleEmitter>()!.enabled = false;
        templateSpark.GetComponent<VantraControlComponent>()!.Activate = false;
        var player = new EffectSystemVantraPlayer();
        player.Init(instance, parameter);
        var spark = Spark(instance);

        player.Sync();
        Assert.False(spark.enabled);
        Assert.False(spark.sceneObject.GetComponent<VantraControlComponent>()!.Activate);
        // Emitters are matched by index. This one comes after the last emitter of the template, so
        // it has no counterpart and stays enabled.
        Assert.True(extra.GetComponent<ParticleEmitter>()!.enabled);

        // Frame 12 would be 0.2 s. The time of 0.25 after Evaluate shows that the offset is stored
        // but not added to the particles' clock.
        player.SetBeginFrame(12, null);
        player.Play();
        player.Evaluate(0.25f);
        Assert.Equal(0.25f, spark.time, 4);
        Assert.Equal(0.25f, extra.GetComponent<ParticleEmitter>()!.time, 4);
        // Must clear the begin frame as well as the particles, or a reused player would keep the
        // offset of its last run.
        player.Reset();
        Assert.Equal(0f, player.BeginFrame);
        Assert.Equal(0f, spark.time);
        Assert.Equal(0, spark.count);
    }

    [Fact]
    public void A_particle_player_without_a_particle_system_says_so_and_drives_nothing()
    {
        // Has no emitter on it or below it. Every call that follows must get by without one, as an
        // exception in any of them fails the test.
        var owner = new SceneObject("ef_ge_empty");
        var player = new EffectSystemVantraPlayer();
        player.Init(owner, EffectWorld.Parameter("ef_ge_empty_params", duration: 10));
        player.Play();
        player.Evaluate(0.5f);
        player.Sync();
        player.Reset();
        Assert.Contains(world.Logged, m =>
            m.level == LogLevel.Error && m.text.Contains("ef_ge_empty", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// Expects a child named Spark with an emitter on it; without that child the lookup ends in a
    /// null reference.
    /// </summary>
    private static ParticleEmitter Spark(SceneObject root) =>
        root.transform.Find("Spark")!.sceneObject.GetComponent<ParticleEmitter>()!;
}
