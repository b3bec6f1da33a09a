/*
 * Covers the path of a pooled effect: Register parks instances in a stack under the effect's name,
 * Instantiate or Take hands one out, and an ended one is reset and parked again. The static side
 * of ParticleManager holds the registrations and the memory size, while a ParticleManager instance
 * is an actor's list of running effects. Most tests register first, since a stack exists only
 * after that, then step effects by hand with Execute instead of running whole frames. EffectWorld
 * clears the static state when it is disposed.
 */
using Corvel.Effect;
using Engine;

namespace Client.Tests.Fx;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters because registrations
/// and memory size are static.
/// </summary>
[Collection("Kernel")]
public sealed class ParticlePoolTests : IDisposable
{
    private readonly EffectWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Takes an instance by name and starts it in the required order, Init before Play; the wrapper
    /// is ignored.
    /// </summary>
    private static EffectSystem Make(string name)
    {
        var system = ParticleManager.Instantiate(out _, name, null, null, false);
        system.Init();
        system.Play();
        return system;
    }

    /// <summary>
    /// A count of -1 lets the name decide: 15 for the barrier, 3 for the hit. A given count is used
    /// as it is, but a memory size of 1024 parks nothing even when 5 are asked for, and 1025 is
    /// already enough.
    /// </summary>
    [Theory]
    [InlineData("ef_ge_barrier_6m_params", -1, 4096, 15)]
    [InlineData("ef_ge_hit_params", -1, 4096, 3)]
    [InlineData("ef_ge_hit_params", 1, 4096, 1)]
    [InlineData("ef_ge_hit_params", 5, 1024, 0)]
    [InlineData("ef_ge_hit_params", -1, 1025, 3)]
    public void Registering_fills_the_pool_by_count_name_and_memory(string name, int count, int memory, int parked)
    {
        // Has to come before Register, which makes its instances at once according to this size.
        ParticleManager.SystemMemorySize = memory;
        ParticleManager.Register(name, EffectWorld.Parameter(name, 10), count);
        Assert.True(ParticleManager.IsPreloaded(name));
        Assert.Equal(parked, EffectWorld.Parked(world.Pool, name));
    }

    [Fact]
    public void The_model_change_sizes_the_pool_of_its_effects_by_name()
    {
        ParticleManager.SystemMemorySize = 4096;
        var collection = new EffectCollection
        {
            Collection =
            [
                EffectWorld.Parameter("ef_ge_barrier_2m_params", 10),
                EffectWorld.Parameter("ef_ch_slash_params", 10),
            ],
        };

        // Goes through the player's preloading instead of Register and must reach the same sizes
        // as a count of -1: 15 for a barrier, 3 for others.
        Player.PreloadEffects(collection);

        Assert.Equal(15, EffectWorld.Parked(world.Pool, "ef_ge_barrier_2m_params"));
        Assert.Equal(3, EffectWorld.Parked(world.Pool, "ef_ch_slash_params"));
    }

    [Fact]
    public void Without_a_pinned_size_a_small_device_makes_no_instances_ahead()
    {
        // The device description is static, so it is kept here and restored in the finally block
        // even when an assertion fails.
        var device = DeviceInfo.source;
        try
        {
            // The world pins 4096; null removes the pin so that the device's own 1024 counts.
            ParticleManager.SystemMemorySize = null;
            DeviceInfo.source = device with { systemMemorySize = 1024 };
            ParticleManager.Register("ef_ge_hit_params", EffectWorld.Parameter("ef_ge_hit_params", 10), -1);
            Assert.Equal(0, EffectWorld.Parked(world.Pool, "ef_ge_hit_params"));
        }
        finally
        {
            DeviceInfo.source = device;
        }
    }

    [Fact]
    public void Registrations_add_up_and_an_empty_stack_makes_one_more_with_a_warning()
    {
        var parameter = EffectWorld.Parameter("ef_ge_spark_params", 10);
        ParticleManager.Register(parameter.name, parameter, 1);
        ParticleManager.Register(parameter.name, parameter, 1);
        Assert.Equal(2, EffectWorld.Parked(world.Pool, parameter.name));
        // Two instances are parked, so the third request finds the stack empty and has to build
        // one, with a single warning.
        var taken = new[] { Make(parameter.name), Make(parameter.name), Make(parameter.name) };
        Assert.Equal(3, taken.Distinct().Count());
        Assert.Single(world.Logged, m => m.text == "ParticleStackPool: populating ef_ge_spark_params");
    }

    [Fact]
    public void An_ended_instance_is_parked_reset_and_handed_out_again_without_its_wrapper()
    {
        var parameter = EffectWorld.Parameter("ef_ge_reuse_params", 3);
        ParticleManager.Register(parameter.name, parameter, 1);
        var first = ParticleManager.Instantiate(out var wrapper, parameter.name, null, null, false);
        // While in use, the instance hangs below the wrapper handed out with it.
        Assert.Same(wrapper.transform, first.transform.parent);
        var pooled = 0;
        first.OnPoolReaction = () => pooled++;
        first.Play();
        // The effect lasts 3 frames; the limit of 5 steps keeps the loop finite should it never
        // end.
        for (var step = 0; step < 5 && pooled == 0; step++)
            first.Execute(EffectWorld.Step);
        world.Context.ParticlePool.Execute();
        // The callback must have fired exactly once, counting both the steps and the pool's own
        // Execute.
        Assert.Equal(1, pooled);
        // A callback or root left behind would tie the next user of this instance to the previous
        // one.
        Assert.Null(first.OnPoolReaction);
        Assert.Null(first.mEffectRoot);
        Assert.Same(world.Pool.mContainer2[parameter.name].transform, first.transform.parent);
        Assert.Equal(Vector3.zero, first.transform.position);
        var second = Make(parameter.name);
        // Being the same object, it must show no trace of its first run: no elapsed time and its
        // mesh visible again.
        Assert.Same(first, second);
        Assert.Equal(0f, second.Elapsed);
        Assert.True(second.sceneObject.GetComponentInChildren<MeshDrawable>()!.enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Playing_a_pooled_effect_allocates_nothing_after_warm_up(bool particles)
    {
        // The animated effect runs 20 frames and fades for 10, which is exactly the 30 steps of a
        // cycle.
        var parameter = particles ? Sparks() : EffectWorld.Animated("ef_ge_cheap_params", 20, fadeOut: 10);
        ParticleManager.Register(parameter.name, parameter, 1);
        var actorEffects = new ParticleManager();
        // One full life of an effect: taken from the stack, listed, played, and stepped until the
        // list has returned it to the pool.
        void Cycle()
        {
            var system = world.Pool.Take(parameter);
            actorEffects.AddEffectSystemList(system);
            system.Init();
            system.Play();
            for (var step = 0; step < 30; step++)
                actorEffects.Execute(EffectWorld.Step);
        }
        // Two unmeasured rounds absorb one-time costs such as compilation and growing lists.
        Cycle();
        Cycle();
        // Counts the bytes allocated by this thread, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the effect really ended and came back; otherwise zero bytes could just mean
        // that the cycle stopped halfway.
        Assert.Equal(1, EffectWorld.Parked(world.Pool, parameter.name));
        Assert.Empty(actorEffects.EffectList);
    }

    // A burst and a stream, built from recipes as the general effects are.
    private static Corvel.Effect.EffectParameter Sparks()
    {
        var problems = new List<ParticleRecipeText.Problem>();
        var recipe = ParticleRecipeText.Parse(
            "effect ef_ge_sparks_params\n  frames 20\n  spark count 12\n  aura rate 30\n",
            problems
        )[0];
        Assert.Empty(problems);
        // Built from the recipe in code, so this case measures real emitters and not the bare
        // template that EffectWorld makes.
        return ParticleShapes.Build(recipe);
    }

    [Fact]
    public void The_effect_after_one_that_ends_waits_for_the_next_step()
    {
        var shortLived = EffectWorld.Parameter("ef_ge_short_params", 1);
        var longLived = EffectWorld.Parameter("ef_ge_long_params", 100);
        ParticleManager.Register(shortLived.name, shortLived, 1);
        ParticleManager.Register(longLived.name, longLived, 2);
        var actorEffects = new ParticleManager();
        var ending = world.Pool.Take(shortLived);
        var next = world.Pool.Take(longLived);
        var last = world.Pool.Take(longLived);
        foreach (var system in new[] { ending, next, last })
        {
            actorEffects.AddEffectSystemList(system);
            system.Play();
        }
        actorEffects.Execute(EffectWorld.Step);
        Assert.Equal([next, last], actorEffects.EffectList);
        // The first effect ends in this step and leaves the list, so its follower moves up into
        // the place already visited and is passed over, while the last one is stepped as usual.
        Assert.Equal(0f, next.Elapsed);
        Assert.Equal(EffectWorld.Step, last.Elapsed);
        actorEffects.Execute(EffectWorld.Step);
        // The follower stays one step behind from then on: 1 step against 2.
        Assert.Equal(EffectWorld.Step, next.Elapsed);
        Assert.Equal(2 * EffectWorld.Step, last.Elapsed);
    }

    [Fact]
    public void Destroying_all_ends_everything_but_what_ignores_its_end_mark()
    {
        var parameter = EffectWorld.Parameter("ef_ge_all_params", 100);
        ParticleManager.Register(parameter.name, parameter, 3);
        var actorEffects = new ParticleManager();
        var systems = Enumerable.Range(0, 3).Select(_ => world.Pool.Take(parameter)).ToArray();
        // The protected one sits in the middle, so the effects on both sides of it must be removed
        // without skipping any.
        systems[1].DontDestroy();
        foreach (var system in systems)
        {
            actorEffects.AddEffectSystemList(system);
            system.Play();
        }
        actorEffects.AllDestroy();
        Assert.Equal([systems[1]], actorEffects.EffectList);
        // Both destroyed instances went back to the stack; the third is still in use.
        Assert.Equal(2, EffectWorld.Parked(world.Pool, parameter.name));
    }

    [Fact]
    public void Showing_again_brings_back_only_what_the_last_hide_hid()
    {
        var parameter = EffectWorld.Parameter("ef_ge_hide_params", 100);
        ParticleManager.Register(parameter.name, parameter, 2);
        var actorEffects = new ParticleManager();
        var hidden = world.Pool.Take(parameter);
        actorEffects.AddEffectSystemList(hidden);
        // At this point the list holds one effect, so the hide applies to that one alone.
        actorEffects.AllRendererEnabled(false);
        var later = world.Pool.Take(parameter);
        actorEffects.AddEffectSystemList(later);
        // Hidden on its own and not by the list, so showing all again must leave it hidden.
        later.SetRendererEnabled(false);
        actorEffects.AllRendererEnabled(true);
        Assert.True(hidden.sceneObject.GetComponentInChildren<MeshDrawable>()!.enabled);
        Assert.False(later.sceneObject.GetComponentInChildren<MeshDrawable>()!.enabled);
    }

    [Fact]
    public void Missing_effects_and_templates_are_reported_and_make_nothing()
    {
        // A null registration is remembered as not found, which differs from a name never
        // registered, reported as not loaded.
        ParticleManager.Register("ef_ge_none_params", null, 1);
        var bare = EffectWorld.Parameter("ef_ge_bare_params", 10);
        bare.SceneObject = null;
        ParticleManager.Register(bare.name, bare, 1);
        var plain = EffectWorld.Parameter("ef_ge_plain_params", 10);
        // This template exists but carries no EffectSystem, and is reported with the same message
        // as a missing template.
        plain.SceneObject = SceneObject.CreateTemplate("Plain");
        ParticleManager.Register(plain.name, plain, 1);
        Assert.Null(ParticleManager.Instantiate(out var wrapper, "ef_ge_unknown_params", null, null, false));
        Assert.Null(wrapper);
        Assert.Null(ParticleManager.Instantiate(out _, "ef_ge_none_params", null, null, false));
        Assert.Null(ParticleManager.Instantiate(out _, plain.name, null, null, false));
        Assert.Null(world.Pool.Take(EffectWorld.Parameter("ef_ge_never_params", 10)));
        // Null must be tolerated here without an exception.
        world.Pool.Push(null);
        var stray = EffectWorld.Parameter("ef_ge_stray_params", 10);
        ParticleManager.Register(stray.name, stray, 1);
        var actorEffects = new ParticleManager();
        // A valid system that is not in the list is ignored quietly; the null two lines on is what
        // gets logged.
        actorEffects.RemoveEffectSystemList(world.Pool.Take(stray));
        Assert.DoesNotContain(world.Logged, m => m.text == "nya-n");
        actorEffects.RemoveEffectSystemList(null);
        var errors = world.Logged.Select(m => m.text).ToArray();
        Assert.Contains("Effect not loaded: ef_ge_unknown_params", errors);
        Assert.Contains("Effect not found: ef_ge_none_params", errors);
        Assert.Contains("ef_ge_bare_params does not have sceneobject", errors);
        Assert.Contains("ef_ge_plain_params does not have sceneobject", errors);
        Assert.Contains("ParticlePool: ef_ge_never_params is missing", errors);
        Assert.Contains("effect system is null", errors);
        Assert.Contains("nya-n", errors);
        world.Frames(1);
        // A failed Instantiate must leave no wrapper behind in the scene.
        Assert.Null(SceneObject.Find("EffectWrapper"));
    }

    [Fact]
    public void Emptying_the_pool_destroys_parked_instances_and_containers_but_keeps_the_root()
    {
        var parameter = EffectWorld.Parameter("ef_ge_gone_params", 10);
        ParticleManager.Register(parameter.name, parameter, 2);
        // Fetched before the pool is emptied, so the object itself can be tested afterwards.
        var container = world.Pool.mContainer2[parameter.name];
        world.Pool.DestroyAll();
        Assert.Empty(world.Pool.mParticleStack);
        // Destruction takes effect with the frame, so the container is checked after it.
        world.Frames(1);
        Assert.True(world.Pool.mContainer);
        Assert.False(container);
    }
}
