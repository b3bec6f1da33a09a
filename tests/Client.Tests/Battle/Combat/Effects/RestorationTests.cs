/*
 * Checks how health and mana come back through effects: heals, drains, raises, reraises and
 * regenerations. A test sets the hero's health or mana, registers the effect and reads the
 * character again. Heals and raises act during registration, regenerations in a tick, and a drain
 * with visuals on only when its orb arrives. Chance rolls draw on the static
 * BattleCalculator.Random, which the constructor swaps for a seeded source and Dispose puts back.
 */
using Engine;
using PV = Nemor.ValueType;

namespace Client.Tests.Battle.Combat.Effects;

[Collection("Kernel")]
public sealed class RestorationTests : IDisposable
{
    private readonly LiveCharacter live = new();

    /// <summary>
    /// The fixed seed makes the rolls repeat from run to run. The source is static, so a test
    /// running at the same time would draw from it too; the shared collection keeps its classes
    /// from running in parallel.
    /// </summary>
    public RestorationTests() => BattleCalculator.Random = new RandomSource(11);

    public void Dispose()
    {
        BattleCalculator.Random = RandomSource.shared;
        live.Dispose();
    }

    /// <summary>
    /// Probability is in ten-thousandths: the default of 10000 makes the effect certain, 5000 gives
    /// it half a chance.
    /// </summary>
    private static T Value<T>(float value, PV type, uint probability = 10000)
        where T : BufferEffect, new() =>
        new()
        {
            EffectiveValue = value,
            ValueType = type,
            Duration = 1f,
            Probability = probability,
        };

    [Fact]
    public void A_sick_character_gets_no_health_back_but_still_its_mana()
    {
        live.Combat.SetHealth(500);
        // The sickness must be in the buffer first, because the heal acts the moment it is
        // registered. Without it 30 % of 1000 would lift the health to 800.
        live.Buffer.Register(new SickEffect { Duration = 100f }, false);

        live.Buffer.Register(Value<HealNoCalcEffect>(30f, PV.PERCENTAGE), false);
        live.Buffer.Register(Value<HealManaEffect>(50f, PV.PERCENTAGE), false);

        Assert.Equal(500, live.Combat.Health);
        Assert.Equal(50f, live.Combat.Mana);
    }

    [Theory]
    [InlineData(30f, PV.PERCENTAGE, 300)]
    [InlineData(250.9f, PV.NORMAL, 250)]
    [InlineData(30f, PV.INVALID, 0)]
    public void A_plain_heal_restores_a_share_or_a_truncated_amount(float value, PV type, int healed)
    {
        // Starting at 100 keeps the largest result, 400, well below the maximum of 1000, so no cap
        // hides the amount. A value without a valid type restores nothing.
        live.Combat.SetHealth(100);

        live.Buffer.Register(Value<HealNoCalcEffect>(value, type), false);

        Assert.Equal(100 + healed, live.Combat.Health);
    }

    [Fact]
    public void A_drain_restores_at_least_one()
    {
        live.Combat.SetHealth(100);
        var drain = new DrainLifeEffect { Duration = 1f };
        // 10 % of the 5 damage is 0.5, which would be cut to 0; the minimum lifts it to 1. Visuals
        // are off here, so the health arrives without an orb's flight.
        drain.SetAttackOptionParam(new AddAttackOptionParam { Percentage = 10f }, 5f, Vector3.zero);

        live.Buffer.Register(drain, false);

        Assert.Equal(101, live.Combat.Health);
    }

    [Fact]
    public void A_drained_orb_restores_its_health_only_when_it_arrives()
    {
        live.Combat.SetHealth(100);
        var orb = new SceneObject("Orb").AddComponent<SuctionEffect>();
        orb.Init(new Vector3(6f, 1f, 6f), live.Combat, 30.9f, null);

        orb.Move(LiveCharacter.Step);
        Assert.Equal(100, live.Combat.Health);
        var steps = 1;
        // The cap turns an orb that never arrives into a failed assert instead of an endless loop.
        // On arrival the 30.9 is cut to 30.
        while (!orb.IsEnd() && steps < 600)
        {
            orb.Move(LiveCharacter.Step);
            steps++;
        }

        Assert.True(orb.IsEnd());
        Assert.Equal(130, live.Combat.Health);
    }

    [Fact]
    public void A_drain_trail_keeps_flying_unfaded_until_its_orb_arrives_though_its_own_asset_ends_sooner()
    {
        // Visuals and the particle pool have to be ready before the drain is registered, since
        // registration is what launches the trail and its orb.
        live.Context.EnableEffect = true;
        live.Context.ParticlePool.Setup();
        // A trail asset that would fade after 3 frames and end after 6, far shorter than the flight.
        var trail = Client.Tests.Fx.EffectWorld.Parameter("ef_ge_drain_trail_params", duration: 6, fadeOut: 3);
        var hit = Client.Tests.Fx.EffectWorld.Parameter("ef_ge_drain_hit_params", duration: 6);
        ParticleManager.Register(trail.name, trail, 1);
        ParticleManager.Register(hit.name, hit, 1);
        try
        {
            live.Combat.SetHealth(100);
            var drain = new DrainLifeEffect { Duration = 100f };
            drain.SetAttackOptionParam(new AddAttackOptionParam { Percentage = 50f }, 40f, new Vector3(6f, 1f, 6f));

            live.Buffer.Register(drain, false);
            var flying = Assert.Single(live.Player.ParticleManager.EffectList);
            var steps = 0;
            while (live.Combat.Health == 100 && steps < 600)
            {
                Assert.Equal(255, Client.Tests.Fx.EffectWorld.TintAlpha(flying));
                live.Player.ParticleManager.Execute(LiveCharacter.Step);
                live.Player.UpdateSuctionEffects(LiveCharacter.Step);
                steps++;
            }

            // At least 31 steps shows that the flight outlasted the asset's 6 frames by far, and
            // 599 at most that the loop ended by arrival and not by its cap. The gain of 20 is 50
            // % of 40.
            Assert.InRange(steps, 31, 599);
            Assert.Equal(120, live.Combat.Health);
        }
        finally
        {
            // The preloaded effects are static and would otherwise still be there for later tests.
            ParticleManager.ClearPreloaded();
        }
    }

    [Theory]
    [InlineData(50f, PV.PERCENTAGE, 500)]
    [InlineData(5000f, PV.NORMAL, 999)]
    public void A_raise_gives_a_share_rounded_up_or_an_amount_at_most_the_maximum(float value, PV type, int health)
    {
        // An odd maximum makes the rounding visible: half of 999 is 499.5 and gives 500. The fixed
        // 5000 is held to 999.
        live.Combat.SetMaxHealth(999);
        live.Combat.SetHealth(0);

        live.Buffer.Register(Value<RaiseEffect>(value, type), false);

        Assert.Equal(health, live.Combat.Health);
    }

    [Fact]
    public void A_raise_at_half_chance_acts_in_about_half_of_its_entries_and_its_bag_stays_either_way()
    {
        var raise = Value<RaiseEffect>(100f, PV.PERCENTAGE, probability: 5000);
        var revived = 0;
        for (var i = 0; i < 200; i++)
        {
            // Health goes back to 0 before each entry, so a revival counts for that entry alone.
            // Registering the same effect object again still adds a bag each time, and with no
            // tick in between all 200 remain.
            live.Combat.SetHealth(0);
            live.Buffer.Register(raise, false);
            revived += live.Combat.Health > 0 ? 1 : 0;
        }

        Assert.InRange(revived, 70, 130);
        Assert.Equal(200, live.Buffer.EffectCount);
    }

    [Fact]
    public void A_percentage_reraise_revives_at_the_first_death_and_a_fixed_one_at_the_second()
    {
        live.Buffer.Register(Value<ReraiseEffect>(50f, PV.PERCENTAGE), false);
        live.Buffer.Register(Value<ReraiseEffect>(300f, PV.NORMAL), false);

        // Reading the rate uses up the percentage bag only, so after the tick it gives 0 while the
        // fixed 300 is still there for the value reading.
        Assert.Equal(0.5f, live.Combat.GetBufferReraiseHealHpRate());
        live.Tick();
        Assert.Equal(0f, live.Combat.GetBufferReraiseHealHpRate());
        Assert.Equal(300f, live.Combat.GetBufferReraiseHealHpValue());
        live.Tick();

        Assert.Equal(0f, live.Combat.GetBufferReraiseHealHpValue());
        Assert.Null(live.Buffer.GetEffect<ReraiseEffect>());
    }

    [Fact]
    public void Of_two_ordinary_regenerations_only_the_stronger_ticks_and_a_unique_one_ticks_beside_it()
    {
        live.Combat.SetHealth(100);
        foreach (
            var (value, type, unique) in new[]
            {
                (1f, PV.PERCENTAGE, false),
                (5f, PV.NORMAL, false),
                (2f, PV.NORMAL, true),
            }
        )
        {
            var effect = new RegeneHealthEffect();
            // SetParam supplies the one-frame interval and the duration. It has to come before the
            // assignment below, as it would overwrite the value and type set there.
            effect.SetParam(LiveCharacter.Row(intervalFrame: 1, percentage: 0, durationFrame: 600));
            (effect.EffectiveValue, effect.ValueType, effect.IsUnique) = (value, type, unique);
            live.Buffer.Register(effect, false);
        }

        live.Tick();

        // 1 % of 1000 is 10, more than the fixed 5; the unique 2 adds its own.
        Assert.Equal(112, live.Combat.Health);
    }

    [Fact]
    public void A_mana_regeneration_takes_its_share_of_the_whole_maximum_before_cutting_it()
    {
        live.Combat.SetMaxMana(2.5f);
        live.Combat.SetMana(0f);
        var effect = new RegeneManaEffect();
        effect.SetParam(LiveCharacter.Row(intervalFrame: 1, percentage: 0, durationFrame: 600));
        (effect.EffectiveValue, effect.ValueType) = (80f, PV.PERCENTAGE);
        live.Buffer.Register(effect, false);

        live.Tick();

        // 80 % of 2.5 is 2; of a maximum cut to 2 first it would be 1.
        Assert.Equal(2f, live.Combat.Mana);
    }
}
