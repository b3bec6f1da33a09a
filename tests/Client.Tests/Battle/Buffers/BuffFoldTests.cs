/*
 * Checks how the buffs on a character are folded into the rates and values that damage calculation
 * reads. The first tests register effects on a BufferComponent and ask the CombatComponent for the
 * folded number; the later ones send hits through BattleCalculator and look at the base damage,
 * the final damage, the defender's health or a blackboard sum. Both routes draw on
 * BattleCalculator.Random, which is static: the constructor seeds it, FinalDamage reseeds it, and
 * Dispose puts the shared source back.
 */
using Engine;
using Nemor;
using ValueType = Nemor.ValueType;

namespace Client.Tests.Battle.Buffers;

[Collection("Kernel")]
public sealed class BuffFoldTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    /// <summary>
    /// A fixed seed makes the chance rolls and damage spread the same on each run. xUnit builds a
    /// new instance per test case, so each case starts from this seed.
    /// </summary>
    public BuffFoldTests() => BattleCalculator.Random = new RandomSource(3);

    public void Dispose()
    {
        // Later tests in the process use the same static field, so the shared source has to come
        // back here.
        BattleCalculator.Random = RandomSource.shared;
        fixture.Dispose();
    }

    /// <summary>
    /// Adds the BufferComponent that the fixture's character lacks; the test for neutral folds
    /// relies on that lack.
    /// </summary>
    private (CombatComponent combat, BufferComponent buffer) Character(string name = "Hero")
    {
        var combat = fixture.Character(name, isPlayer: false);
        return (combat, combat.sceneObject.AddComponent<BufferComponent>());
    }

    /// <summary>
    /// Probability is in ten-thousandths: 10000 counts on each fold, 5000 on about half of them, 0
    /// on none. The ten-second duration does not matter here, as these tests never advance the
    /// buffer's time.
    /// </summary>
    private static T Percent<T>(float value, bool unique = false, uint probability = 10000)
        where T : BufferEffect, new() =>
        new()
        {
            ValueType = ValueType.PERCENTAGE,
            EffectiveValue = value,
            IsUnique = unique,
            Probability = probability,
            Duration = 10f,
        };

    [Fact]
    public void Ordinary_buffs_compete_unique_ones_add_up()
    {
        var (combat, buffer) = Character();
        buffer.Register(Percent<AttackUpEffect>(20f), false);
        buffer.Register(Percent<AttackUpEffect>(30f), false);
        buffer.Register(Percent<AllStatusUpEffect>(10f), false);
        // Of two ordinary buffs of one class the larger wins, and different classes add up: 1 +
        // 0.30 + 0.10 = 1.4, with the 20 percent buff left out.
        Assert.Equal(1.4f, combat.GetBufferAttackRate(null, null), 5);

        buffer.Register(Percent<AttackUpEffect>(5f, unique: true), false);
        buffer.Register(Percent<AttackUpEffect>(5f, unique: true), false);
        // Unique buffs do not compete, so both fives are added to the former result: 1.4 + 0.05 +
        // 0.05 = 1.5.
        Assert.Equal(1.5f, combat.GetBufferAttackRate(null, null), 5);
        // All-status counts for every stat; the value folds read only fixed amounts.
        Assert.Equal(1.1f, combat.GetBufferDefenseRate(null, null), 5);
        // All the effects registered here are percentages, so the fixed-amount fold finds nothing
        // and stays at 0.
        Assert.Equal(0f, combat.GetBufferAttackValue(null, null));
    }

    [Fact]
    public void Folds_are_unclamped_except_the_charge_time()
    {
        var (combat, buffer) = Character();
        buffer.Register(Percent<AttackDownEffect>(150f), false);
        buffer.Register(Percent<ChargeTimeReduceEffect>(120f), false);

        // 1 - 1.5 = -0.5 is passed on as it is, so a caller of the attack rate must be ready for a
        // negative number. The charge time would come to 1 - 1.2 = -0.2 and is held at 0.
        Assert.Equal(-0.5f, combat.GetBufferAttackRate(null, null), 5);
        Assert.Equal(0f, combat.GetBufferChargeTimeReduceRate());
    }

    [Fact]
    public void A_character_without_buffer_component_gets_neutral_folds()
    {
        var combat = fixture.Character("Bare", isPlayer: false);

        // Neutral means 1 for rates that multiply and 0 for amounts that are added. The killer
        // rate belongs to the second kind: without a matching buff it is 0, not 1.
        Assert.Equal(
            (1f, 0f, 1f, 0f, 0f, 1f, false),
            (
                combat.GetBufferAttackRate(null, null),
                combat.GetBufferAttackValue(null, null),
                combat.GetBufferDamageUpRate(null, null),
                combat.GetBufferDamageReduceRate(null, null),
                combat.GetBufferKillerRate<PoisonKillerEffect>(null, null),
                combat.GetBufferChargeTimeReduceRate(),
                combat.BufferSuperArmor
            )
        );
    }

    [Theory]
    [InlineData(10000u, 200, 200)]
    [InlineData(0u, 200, 0)]
    public void Probability_is_rolled_on_every_fold(uint probability, int calls, int expectedCounted)
    {
        var (combat, buffer) = Character();
        buffer.Register(Percent<DamageUpEffect>(50f, probability: probability), false);

        // The roll happens when the rate is read, not when the buff is registered, so two reads
        // for the same character can differ. A fold above 1 is one in which the buff counted.
        var counted = Enumerable.Range(0, calls).Count(_ => combat.GetBufferDamageUpRate(null, null) > 1f);

        Assert.Equal(expectedCounted, counted);
    }

    [Fact]
    public void A_half_chance_buff_counts_in_about_half_of_the_folds()
    {
        var (combat, buffer) = Character();
        buffer.Register(Percent<DamageUpEffect>(50f, probability: 5000), false);

        var counted = Enumerable.Range(0, 1000).Count(_ => combat.GetBufferDamageUpRate(null, null) > 1f);

        // With a chance of one half, 1000 folds give about 500 with a standard deviation near 16,
        // so the bounds lie more than four deviations out. A roll made once at registration would
        // give 0 or 1000.
        Assert.InRange(counted, 430, 570);
    }

    [Fact]
    public void An_attack_buff_raises_the_damage_base_of_a_hit()
    {
        var (attacker, buffer) = Character("Attacker");
        attacker.Attack = 1000f;
        attacker.Luck = 0f;
        var defender = fixture.Character("Defender", false);
        defender.Defense = 0f;
        var param = new CreateImpactEventParameter
        {
            damageFactor = 1f,
            attackCategory = AttackCategory.SLASH,
            attackElement = Attributes.NONE,
        };

        // With no defence and a factor of 1, the base is half the attack: 1000 gives 500.
        Assert.Equal(500f, BaseDamage(attacker, defender, param));
        buffer.Register(Percent<AttackUpEffect>(20f), false);
        buffer.Register(Percent<AllStatusUpEffect>(10f), false);
        // The two classes add to 30 percent before they multiply: 500 * 1.3 = 650. Multiplying
        // them one after the other would give 660.
        Assert.Equal(650f, BaseDamage(attacker, defender, param));
    }

    [Fact]
    public void A_killer_buff_multiplies_damage_on_an_ailing_defender()
    {
        var (attacker, buffer) = Character("Attacker");
        attacker.Attack = 1000f;
        attacker.Luck = 0f;
        var defender = fixture.Character("Defender", false);
        defender.Defense = 0f;
        // The killer buff depends on the defender's state, so without this flag it would add
        // nothing.
        defender.IsPoison = true;
        var param = new CreateImpactEventParameter
        {
            damageFactor = 1f,
            attackCategory = AttackCategory.SLASH,
            attackElement = Attributes.NONE,
        };
        var plain = FinalDamage(attacker, defender, param, seed: 11);

        buffer.Register(Percent<PoisonKillerEffect>(50f), false);
        // The same seed as for the plain hit starts both from the same random sequence, so the
        // difference comes from the buff. The check asks for 1.3 times and not the full 1.5, which
        // leaves room for other parts of the formula.
        var boosted = FinalDamage(attacker, defender, param, seed: 11);

        Assert.True(boosted > plain * 1.3f, $"{boosted} against {plain}");
    }

    [Fact]
    public void A_defensive_mode_sums_the_damage_taken_on_the_board()
    {
        var attacker = fixture.Character("Attacker", false);
        attacker.Attack = 1000f;
        attacker.Luck = 0f;
        var (defender, buffer) = Character("Boss");
        defender.Defense = 0f;
        var board = defender.sceneObject.AddComponent<Corvel.BehaviourTree.BlackboardComponent>();
        var param = Slash();
        Execute(attacker, defender, param, out var untracked, out _);
        // The hit before the mode begins must not even create the key, so the later sum covers
        // just the two hits taken under the mode.
        Assert.False(board.BlackBoard.Has("CumulativeValue"));

        buffer.Register(new DefensiveModeEffect { Duration = 10f }, false);
        Execute(attacker, defender, param, out var first, out _);
        Execute(attacker, defender, param, out var second, out _);

        Assert.True(untracked > 0f);
        // The board sums the unrounded final damage, which is why it can be compared with the
        // floats Execute returned.
        Assert.Equal(first + second, board.GetFloat("CumulativeValue"));
    }

    [Fact]
    public void A_defensive_mode_also_sums_the_added_damage_of_a_buff()
    {
        var attacker = fixture.Character("Attacker", false);
        attacker.MagicAttack = 1000f;
        var (defender, buffer) = Character("Boss");
        defender.MagicDefense = 0f;
        var board = defender.sceneObject.AddComponent<Corvel.BehaviourTree.BlackboardComponent>();
        buffer.Register(new DefensiveModeEffect { Duration = 10f }, false);
        var before = defender.Health;

        // Added damage goes through AddDamage and not through Execute, so this path needs its own
        // check that the sum is kept.
        BattleCalculator.AddDamage(defender, fixture.Source(attacker, Slash()), Slash(), Vector3.zero, null, 50f);

        var taken = before - defender.Health;
        Assert.True(taken > 0);
        // Health moves in whole numbers while the board keeps the fraction, so the sum may exceed
        // the health lost by up to 1.
        Assert.InRange(board.GetFloat("CumulativeValue"), taken, taken + 1f);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void Added_damage_buffs_follow_ordinary_hits_only(bool isSkill, int numbers)
    {
        var (attacker, buffer) = Character("Attacker");
        attacker.Attack = 1000f;
        attacker.Luck = 0f;
        var defender = fixture.Character("Defender", false);
        buffer.Register(Percent<AddDamageEffect>(50f), false);
        var shown = new List<BattleDamageEvent>();
        // Counts the damage numbers shown: an ordinary hit raises one for itself and one for the
        // added damage, a skill hit raises just its own.
        EventDispatcher.I.AddEventListener<BattleDamageEvent>(shown.Add);
        var param = Slash();
        param.isSkill = isSkill;

        Execute(attacker, defender, param, out var final, out _);

        Assert.Equal(numbers, shown.Count);
        // The comparison is evaluated before the equality. The defender starts at 100000 health,
        // so losing more than the hit's own final damage means the buff's extra was dealt, which
        // must be so exactly when the hit is no skill.
        Assert.True(100000 - defender.Health > (int)final == !isSkill);
    }

    /// <summary>
    /// Returns a new object per call, so a test can change a field such as isSkill without touching
    /// another hit.
    /// </summary>
    private static CreateImpactEventParameter Slash() =>
        new()
        {
            damageFactor = 1f,
            attackCategory = AttackCategory.SLASH,
            attackElement = Attributes.NONE,
        };

    private float BaseDamage(CombatComponent attacker, CombatComponent defender, CreateImpactEventParameter param)
    {
        Execute(attacker, defender, param, out _, out var baseDamage);
        return baseDamage;
    }

    private float FinalDamage(
        CombatComponent attacker,
        CombatComponent defender,
        CreateImpactEventParameter param,
        int seed
    )
    {
        // Reseeding directly before the hit keeps rolls made earlier in the test from shifting its
        // result.
        BattleCalculator.Random = new RandomSource(seed);
        Execute(attacker, defender, param, out var final, out _);
        return final;
    }

    /// <summary>
    /// Runs one full hit, which also lowers the defender's health and raises events. Each call
    /// makes a new source, so nothing stored on a source carries over between hits; whether the hit
    /// was critical is dropped.
    /// </summary>
    private void Execute(
        CombatComponent attacker,
        CombatComponent defender,
        CreateImpactEventParameter param,
        out float final,
        out float baseDamage
    )
    {
        var source = fixture.Source(attacker, param);
        var critical = false;
        BattleCalculator.Execute(
            defender,
            source,
            out final,
            out baseDamage,
            param,
            Vector3.zero,
            ref critical,
            out _,
            source.mPersonalSkillCheckParam
        );
    }
}
