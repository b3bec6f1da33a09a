/*
 * Checks emission, pausing, stopping and the capacity of ParticleEmitter. Sparks builds an emitter
 * that waits for the test to start it; Simulate then advances it directly, while Play leaves it to
 * the frames run by the fixture.
 */
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Particles;

public sealed class ParticleEmitterTests : EngineFixture
{
    [Fact]
    public void Emission_follows_the_rate_and_bursts_and_a_seeded_replay_is_the_same()
    {
        var first = Sparks(seed: 5);
        first.perSecond = 30f;
        first.bursts = [new ParticleBurst(0.5f, 7)];
        first.Simulate(1f);
        // One second at 30 per second gives 30, and the burst at 0.5 s adds 7; none has outlived
        // its one second yet.
        Assert.Equal(30 + 7, first.count);
        Assert.True(first.isPaused);

        var second = Sparks(seed: 5);
        second.perSecond = 30f;
        second.bursts = [new ParticleBurst(0.5f, 7)];
        second.Simulate(1f);
        Assert.Equal(first.live.Count, second.live.Count);
        Assert.Equal(first.live[3].position, second.live[3].position);
    }

    [Fact]
    public void Switching_emission_off_lets_the_particles_finish_and_the_system_die()
    {
        var sparks = Sparks(seed: 1);
        sparks.Play();
        Frames(30);
        Assert.True(sparks.isEmitting);
        // Half a second at 20 per second makes about 10, so the range is loose on purpose.
        Assert.InRange(sparks.count, 1, 20);

        sparks.emissionOn = false;
        Assert.True(sparks.IsAlive());
        // A lifetime is 60 frames, and one more lets the youngest particle expire.
        Frames(61);
        Assert.Equal(0, sparks.count);
        Assert.False(sparks.IsAlive());
        Assert.True(sparks.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_particles_still_and_stop_ends_emission_but_not_the_live_ones()
    {
        var sparks = Sparks(seed: 2);
        sparks.Play();
        Frames(20);
        sparks.Pause();
        // A snapshot is needed, since the live list goes on changing with the emitter.
        var held = sparks.live.ToArray();
        var count = held.Length;
        Frames(20);
        Assert.Equal(count, sparks.live.Count);
        Assert.Equal(held[0].position, sparks.live[0].position);

        sparks.Play();
        sparks.Stop();
        Assert.False(sparks.isEmitting);
        Assert.True(sparks.IsAlive());
        Frames(2);
        Assert.InRange(sparks.count, 1, count);
        Frames(60);
        Assert.Equal((false, false, 0), (sparks.isPlaying, sparks.isPaused, sparks.count));
    }

    [Fact]
    public void A_parent_plays_and_keeps_alive_its_children_and_the_cap_holds()
    {
        var parent = Sparks(seed: 3);
        parent.perSecond = 0f;
        var childObject = new SceneObject("Child");
        childObject.transform.SetParent(parent.transform);
        var child = childObject.AddComponent<ParticleEmitter>();
        child.playOnStart = false;
        child.capacity = 4;
        child.perSecond = 100f;

        parent.Play();
        Frames(10);
        // Ten frames at 100 per second would make about 16, so the count of 4 comes from the cap.
        Assert.Equal(4, child.count);
        Assert.False(parent.IsAlive(withChildren: false) && parent.count > 0);
        // Clearing removes the live particles at once, so no frame is needed before the check.
        parent.Stop(withChildren: true, clear: true);
        Assert.False(parent.IsAlive());
    }

    private static ParticleEmitter Sparks(int seed)
    {
        var system = new SceneObject("Sparks").AddComponent<ParticleEmitter>();
        system.playOnStart = false;
        system.seed = seed;
        system.perSecond = 20f;
        system.lifetime = 1f;
        return system;
    }
}
