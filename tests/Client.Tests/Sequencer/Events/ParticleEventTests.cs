/*
 * Checks that a particle event shows a loaded effect under the character, and what becomes of the
 * effect when the run exits. The event finds its effect by parameter name among those registered
 * with `ParticleManager`, so the constructor sets up the pool and registers `Spark` first. That
 * registry and the log event are static, so `Dispose` clears both before the world goes.
 */
using Client.Tests.Fx;
using Corvel.Effect;
using Engine;
using static Client.Tests.Sequencer.Events.EventWorld;

namespace Client.Tests.Sequencer.Events;

[Collection("Kernel")]
public sealed class ParticleEventTests : IDisposable
{
    private const string Spark = "ef_ge_spark_params";
    private readonly EventWorld world = new();
    private readonly List<LogMessage> logged = [];

    public ParticleEventTests()
    {
        world.Context.ParticlePool.Setup();
        ParticleManager.Register(Spark, EffectWorld.Parameter(Spark, 120), 2);
        Log.messageLogged += logged.Add;
    }

    public void Dispose()
    {
        // Removing works although `logged.Add` is written out anew: delegates with the same method
        // and target compare equal.
        Log.messageLogged -= logged.Add;
        ParticleManager.ClearPreloaded();
        world.Dispose();
    }

    private static VantraParticleEvent Particle(VantraParticleEventParameter param) =>
        Event<VantraParticleEvent, VantraParticleEventParameter>(param);

    /// <summary>
    /// Also searches inactive children; null means that no effect was started.
    /// </summary>
    private EffectSystem Running() => world.Character.GetComponentsInChildren<EffectSystem>(true).FirstOrDefault();

    /// <summary>
    /// With a timer of 0 the effect belongs to the run and is marked for removal at its exit. A
    /// timer of 30 frames becomes a lifetime of half a second, and the exit leaves the effect to
    /// live it out.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(30f, false)]
    public void An_effect_is_removed_with_the_run_unless_it_has_its_own_lifetime(float deadTimer, bool removed)
    {
        var ev = Particle(
            new()
            {
                parameterName = Spark,
                deadTimer = deadTimer,
                localScale = new(1f, 1f, 1f),
            }
        );
        // The second event keeps the run open after the first step, so the effect is looked at
        // before any exit.
        var seq = world.Sequence(ev, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 5 }));
        Step(seq);
        var system = Running();
        Assert.NotNull(system);
        Assert.Equal(deadTimer * 0.016666668f, system.mDeadTime);
        Assert.Equal(Vector3.one, system.transform.parent.localScale);
        seq.Exit();
        Assert.Equal(removed, system.mIsDestroyReserve);
    }

    [Fact]
    public void An_effect_that_was_never_loaded_is_reported_and_shows_nothing()
    {
        // This name was never registered. The event must log an error naming it and go on without
        // throwing.
        var seq = world.Sequence(Particle(new() { parameterName = "ef_ch0001_glow_params" }));
        Step(seq);
        Assert.Null(Running());
        Assert.Contains(logged, m => m.level == LogLevel.Error && m.text.Contains("ef_ch0001_glow_params"));
        logged.Clear();
    }
}
