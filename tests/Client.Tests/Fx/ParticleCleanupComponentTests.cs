/*
 * Builds emitters and animators by hand, runs them through the world's frames and checks what the
 * attached component did. Destruction is read through an object's conversion to bool, which turns
 * false once the object is gone. The last test covers components that destroy nothing: one mirrors
 * the playback time, the other advances its emitters after an explicit Play.
 */
using Engine;

namespace Client.Tests.Fx;

/// <summary>The components that end or watch particle objects living outside the effect pool.</summary>
[Collection("Kernel")]
public sealed class ParticleCleanupComponentTests : IDisposable
{
    private readonly EffectWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// With a cycle and a particle lifetime of 0.1 s each, a non-looping emitter is finished after
    /// about 0.2 s, or 12 frames, well within the 30 or 60 frames the tests run.
    /// </summary>
    private static ParticleEmitter Emitter(SceneObject on, bool looping)
    {
        var emitter = on.AddComponent<ParticleEmitter>();
        emitter.looping = looping;
        emitter.cycleLength = 0.1f;
        emitter.lifetime = 0.1f;
        return emitter;
    }

    [Fact]
    public void A_died_out_system_takes_its_parent_with_it_but_not_without_a_system_or_a_parent()
    {
        var holder = new SceneObject("Holder");
        var spark = new SceneObject("Spark");
        spark.transform.SetParent(holder.transform);
        var emitter = Emitter(spark, looping: false);
        // The watcher starts without a system and sits on an unrelated object, so what it destroys
        // later is found through the emitter and not through its own place in the scene.
        var watcher = new SceneObject("Watcher").AddComponent<AutoDestroyParticle>();
        var orphan = new SceneObject("Orphan");
        var orphanWatcher = orphan.AddComponent<AutoDestroyParticle>();
        orphanWatcher.Particle = Emitter(orphan, looping: false);

        world.Frames(30);
        // The emitter has already died out, but the watcher does not know of it yet, so the holder
        // must still stand.
        Assert.True(holder);
        Assert.True(emitter.count == 0 && !emitter.IsAlive());

        watcher.Particle = emitter;
        world.Frames(2);
        Assert.False(holder);
        // Its system died as well, but there is no parent to destroy, and the object itself is
        // left alone.
        Assert.True(orphan);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_destroyer_ends_its_object_once_its_system_dies_and_a_looping_one_never_does(bool looping, bool stays)
    {
        var spark = new SceneObject("Spark");
        Emitter(spark, looping);
        spark.AddComponent<ParticleDestroyer>();

        world.Frames(60);

        Assert.Equal(stays, (bool)spark);
    }

    [Fact]
    public void A_name_plate_goes_when_its_animator_reaches_the_end_state_only()
    {
        var plate = new SceneObject("Plate");
        var animator = plate.AddComponent<StateAnimator>();
        animator.states.Add(new AnimatorState { name = "Show" });
        animator.states.Add(new AnimatorState { name = "End" });
        animator.defaultState = "Show";
        plate.AddComponent<AutoDestroyShowName>();

        // Half a second in the default state leaves the plate standing; it goes when the animator
        // enters End.
        world.Frames(30);
        Assert.True(plate);

        animator.Play("End");
        world.Frames(2);
        Assert.False(plate);
    }

    [Fact]
    public void The_counter_follows_the_playback_time_and_the_sample_runs_by_hand_from_its_begin_time()
    {
        var counted = new SceneObject("Counted");
        var timed = Emitter(counted, looping: true);
        // A cycle far longer than the frames run keeps the playback time from wrapping back to
        // zero.
        timed.cycleLength = 10f;
        var counter = counted.AddComponent<ParticleSystemCounter>();
        world.Frames(10);
        Assert.True(counter.Time > 0f);
        Assert.Equal(timed.time, counter.Time);

        var sample = new SceneObject("Sample");
        var own = Emitter(sample, looping: true);
        own.cycleLength = 10f;
        // Without this the emitter would start by itself and the zero time checked below would not
        // hold.
        own.playOnStart = false;
        var child = new SceneObject("Child");
        child.transform.SetParent(sample.transform);
        var under = Emitter(child, looping: true);
        under.cycleLength = 10f;
        under.playOnStart = false;
        var extension = sample.AddComponent<SampleParticleSystemExtension>();
        Assert.Same(own, extension.parentParticle);
        // The extension's own system comes first and the child's after it, gathered as the
        // component is added, so the child has to be in place by then.
        Assert.Equal([own, under], extension.particles);
        Assert.Contains(world.Logged, message => message.text == "particles: Sample, Child");

        world.Frames(5);
        Assert.Equal(0f, own.time);
        extension.beginTime = 2f;
        extension.Play();
        Assert.Equal(2f, own.time, 3);
        Assert.Equal(2f, under.time, 3);
        world.Frames(6);
        // Play jumps to the begin time and the frames add to it: 2 + 6 / 60 = 2.1 s, for the child
        // as well.
        Assert.Equal(2f + 6 * EffectWorld.Step, own.time, 3);
        Assert.Equal(2f + 6 * EffectWorld.Step, under.time, 3);
    }
}
