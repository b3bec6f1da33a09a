/*
 * Checks what the extra options of an attack, such as poison or life drain, do when they land. An
 * enemy attacker and a player defender each get a buffer, which holds the effects. Most tests send
 * options through Land, which passes them to the damage source, and then look at the buffers, the
 * battle statistics or the log. The chance calculation and the adding of a single option are also
 * called directly.
 */
using Engine;
using Nemor;

namespace Client.Tests.Battle;

[Collection("Kernel")]
public sealed class AttackOptionTests : IDisposable
{
    private readonly CombatFixture fixture = new();
    private readonly CombatComponent attacker;
    private readonly CombatComponent defender;
    private readonly DamageSource source;

    public AttackOptionTests()
    {
        // The random source is static and shared by all battle code. A fixed seed makes the rolls
        // repeatable, and Dispose puts the shared source back.
        BattleCalculator.Random = new RandomSource(9);
        attacker = fixture.Character("Attacker", isPlayer: false);
        attacker.sceneObject.AddComponent<BufferComponent>();
        defender = fixture.Character("Defender", isPlayer: true);
        defender.sceneObject.AddComponent<BufferComponent>();
        source = fixture.Source(attacker, new CreateImpactEventParameter());
    }

    public void Dispose()
    {
        BattleCalculator.Random = RandomSource.shared;
        fixture.Dispose();
    }

    // Lands the options on the defender with a hit of 10 damage at the origin.
    private void Land(params AddAttackOptionParam[] options) =>
        source.ExecuteAttackOption(defender, [.. options], source.mPersonalSkillCheckParam, 10f, Vector3.zero);

    /// <summary>
    /// The default chance of 100 keeps luck out of the tests that do not set it. The 180 frames
    /// become an effect of 3 seconds, at sixty frames a second.
    /// </summary>
    private static AddAttackOptionParam Option(AttackOptionType type, float chance = 100f, int frames = 180) =>
        new()
        {
            AttackOptionType = type,
            AddPercentage = chance,
            Duration = frames,
            LogText = "",
        };

    [Theory]
    [InlineData(20f, 0f, 40f)]
    [InlineData(100f, 0f, 0f)]
    [InlineData(0f, 30f, 20f)]
    public void The_chance_weighs_the_resistance_entry_then_subtracts_resistance_buffs(
        float entry,
        float buff,
        float expected
    )
    {
        // The option's own chance is 50. An entry of 20 takes a fifth of it, 50 x 0.8 = 40, and an
        // entry of 100 leaves 0. A buff of 30 is subtracted in points instead, 50 - 30 = 20, not
        // 50 x 0.7 = 35.
        defender.SetResistDebuffDict(AttackOptionType.Poison, entry);
        if (buff > 0f)
        {
            defender.Buffer.Register(
                new ResistPoisonEffect
                {
                    ValueType = Nemor.ValueType.PERCENTAGE,
                    EffectiveValue = buff,
                    Duration = 10f,
                },
                false
            );
        }

        Assert.Equal(
            expected,
            source.ResistDebuff(Option(AttackOptionType.Poison, 50f), defender, source.mPersonalSkillCheckParam)
        );
    }

    [Fact]
    public void A_landed_option_becomes_a_timed_effect_and_counts_for_a_player()
    {
        var statistics = fixture.Context.battleStatistics;

        Land(Option(AttackOptionType.Poison));
        Land(Option(AttackOptionType.Poison));

        // The second poison is refused: the first keeps running.
        Assert.Equal(1, defender.Buffer.EffectCount);
        Assert.Equal(3f, defender.Buffer.GetEffect<PoisonEffect>().Duration, 5);
        // The statistic counts ailments that took hold, so the refused second poison does not
        // raise it.
        Assert.Equal(1, statistics.StatusAilmentsCount);
    }

    [Fact]
    public void A_killing_hit_applies_only_its_drain_which_goes_to_the_attacker()
    {
        // Health is set to zero beforehand because the options are applied after the damage: a
        // dead defender is how they see a killing hit.
        defender.SetHealth(0);

        Land(Option(AttackOptionType.Poison), Option(AttackOptionType.DrainLife));

        Assert.Equal(0, defender.Buffer.EffectCount);
        // The drain sits in the attacker's buffer, not the defender's, so it still works when the
        // defender is dead.
        Assert.IsType<DrainLifeEffect>(attacker.Buffer.GetEffect<DrainLifeEffect>());
    }

    [Fact]
    public void An_option_without_an_effect_applies_nothing()
    {
        // MoveSpeedUp is a valid option type with no effect to build here; it must be passed over
        // without an exception or an empty entry in the buffer.
        source.AddAttackOption(Option(AttackOptionType.MoveSpeedUp), defender, 10f, Vector3.zero);

        Assert.Equal(0, defender.Buffer.EffectCount);
    }

    [Fact]
    public void A_player_cries_out_at_every_option_that_gets_through_whether_or_not_it_takes_hold()
    {
        var voice = Asset.Create<SoundBank>();
        voice.bankName = "voice";
        defender.sceneObject.AddComponent<SoundBankComponent>();
        // The cry needs both the sound bank component and a voice bank. The bank is left empty so
        // that each attempt to play leaves a warning that can be counted.
        defender.Basic.SetupSounds(null, voice);
        var missing = new List<string>();
        void Note(LogMessage m)
        {
            if (m.level == LogLevel.Warning)
            {
                missing.Add(m.text);
            }
        }
        Log.messageLogged += Note;

        Land(Option(AttackOptionType.Poison));
        Land(Option(AttackOptionType.Poison));
        Log.messageLogged -= Note;

        // The bank holds no such key, so each cry shows as its complaint: the refused second poison cries too.
        Assert.Equal(2, missing.Count(m => m.Contains("damaged_debuff", StringComparison.Ordinal)));
    }
}
