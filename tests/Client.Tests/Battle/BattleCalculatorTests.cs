/*
 * Checks the battle calculator's damage, healing and rate formulas against numbers worked by hand.
 * The calculator draws its variance from a static random source, which the constructor seeds;
 * Variance builds a twin with the same seed and so knows the draw in advance. Hit sets up an
 * attacker and a defender, runs one attack through BattleCalculator.Execute and returns the
 * results. Many checks compare floats exactly, so the order of multiplication in an expected value
 * matters. The later tests call single rate functions without a full hit.
 */
using Engine;
using Nemor;

namespace Client.Tests.Battle;

[Collection("Kernel")]
public sealed class BattleCalculatorTests : IDisposable
{
    /// <summary>
    /// The calculator's source and its twin in Variance must share this seed, or every exact damage
    /// check fails.
    /// </summary>
    private const int Seed = 7;
    private readonly CombatFixture fixture = new();

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts at the first
    /// number of the seeded sequence.
    /// </summary>
    public BattleCalculatorTests() => BattleCalculator.Random = new RandomSource(Seed);

    public void Dispose()
    {
        // The source is static and would otherwise stay seeded for tests of other classes.
        BattleCalculator.Random = RandomSource.shared;
        fixture.Dispose();
    }

    // The variance the calculator will draw: the next float of a twin of its source in [0.95, 1.05].
    private static float Variance(int skip = 0)
    {
        // Each skip throws away one draw that comes before the variance. The callers here leave it
        // at zero, so they also check that a hit takes its variance as the very first draw.
        var twin = new RandomSource(Seed);
        for (var i = 0; i < skip; i++)
        {
            twin.Range(0.01f, 1f);
        }
        return twin.Range(0.95f, 1.05f);
    }

    /// <summary>
    /// The set-up action runs after the defence is set and before the blow, so it can override
    /// anything on the defender. Execute also takes the damage off the defender's health, so
    /// calling it twice on one defender would add up. The attacker's luck is zero, which keeps
    /// critical hits to those a test asks for.
    /// </summary>
    private (float final, float baseDamage, bool critical, CombatComponent defender) Hit(
        float attack,
        float defense,
        CreateImpactEventParameter param,
        bool attackerIsPlayer = false,
        Action<CombatComponent> setUpDefender = null
    )
    {
        var attacker = fixture.Character("Attacker", attackerIsPlayer);
        attacker.Attack = attack;
        attacker.Luck = 0f;
        var defender = fixture.Character("Defender", false);
        defender.Defense = defense;
        setUpDefender?.Invoke(defender);
        var source = fixture.Source(attacker, param);
        var critical = false;
        BattleCalculator.Execute(
            defender,
            source,
            out var final,
            out var baseDamage,
            param,
            Vector3.zero,
            ref critical,
            out _,
            source.mPersonalSkillCheckParam
        );
        return (final, baseDamage, critical, defender);
    }

    private static CreateImpactEventParameter Slash(float factor = 1f) =>
        new()
        {
            damageFactor = factor,
            attackCategory = AttackCategory.SLASH,
            attackElement = Attributes.NONE,
        };

    [Theory]
    // Worked by hand with the default tuning: base = (A - 0.65 min(D, 1000) - 0.3 max(D - 1000, 0)) x 0.5,
    // floored at A x 0.1.
    [InlineData(1000f, 0f, 500f)]
    [InlineData(1000f, 1500f, 100f)]
    [InlineData(100f, 1000f, 10f)]
    [InlineData(2000f, 1000f, 675f)]
    [InlineData(3000f, 2000f, 1025f)]
    public void BaseDamageWeighsDefenceAndKeepsItsFloor(float attack, float defense, float expectedBase)
    {
        // For 3000 against 2000: 3000 - 650 - 300 = 2050, halved to 1025. For 100 against 1000 the
        // sum is negative, so the floor of 100 x 0.1 = 10 applies.
        var (final, baseDamage, _, defender) = Hit(attack, defense, Slash());
        Assert.Equal(expectedBase, baseDamage);
        Assert.Equal(expectedBase * Variance(), final);
        // Health starts at 100000 and loses the damage with its fraction cut off, not rounded:
        // 499.9 would take 499.
        Assert.Equal(100000 - (int)final, defender.Health);
    }

    [Fact]
    public void PlainHitOfAThousandLandsWithinTheVariance()
    {
        var (final, _, _, _) = Hit(1000f, 0f, Slash());
        // The base is 500, so the limits are 500 x 0.95 = 475 and 500 x 1.05 = 525.
        Assert.InRange(final, 475f, 525f);
    }

    [Fact]
    public void GuardLetsThroughOneStepBelowAFifth()
    {
        var (final, _, _, _) = Hit(1000f, 0f, Slash(), setUpDefender: d => d.IsGuard = true);
        // 0.19999999f is what 1f - 0.8f gives in single precision. Writing 0.2f here, or changing
        // the order of the factors, could break the exact comparison.
        Assert.Equal(500f * Variance() * 0.19999999f, final);
    }

    [Fact]
    public void GuardBreakIgnoresTheGuard()
    {
        var param = Slash();
        param.isGuardBreak = true;
        var (final, _, _, _) = Hit(1000f, 0f, param, setUpDefender: d => d.IsGuard = true);
        Assert.Equal(500f * Variance(), final);
    }

    [Fact]
    public void ForcedCriticalHalvesDefenceAndMultipliesByOnePointThreeAtNoLuck()
    {
        var param = Slash();
        param.isCritical = true;
        // (1000 - 650 x 0.5) x 0.5 = 337.5
        var (final, baseDamage, critical, _) = Hit(1000f, 1000f, param);
        Assert.True(critical);
        Assert.Equal(337.5f, baseDamage);
        // The critical factor comes on top of the variance and is not part of the base damage,
        // which stays at 337.5.
        Assert.Equal(337.5f * Variance() * 1.3f, final);
    }

    [Fact]
    public void SleepingDefenderTakesACriticalFromAPlayerOnly()
    {
        // The flag on the defender, not a roll, makes this hit critical, and only because a player
        // strikes.
        var player = Hit(1000f, 0f, Slash(), attackerIsPlayer: true, d => d.IsCriticalDamage = true);
        Assert.True(player.critical);
        Assert.Equal(1, fixture.Context.battleStatistics.CriticalCount);
        Assert.Equal(1, fixture.Context.battleStatistics.AttackHitCount);

        var enemy = Hit(1000f, 0f, Slash(), attackerIsPlayer: false, d => d.IsCriticalDamage = true);
        Assert.False(enemy.critical);
        // Both hits share one battle context. The count is still 1 after the second, so an enemy's
        // hit is not added to the statistics.
        Assert.Equal(1, fixture.Context.battleStatistics.AttackHitCount);
    }

    [Theory]
    [InlineData(CreateImpactEventParameter.eDamageFactorType.Fixed, 50f, 50f)]
    [InlineData(CreateImpactEventParameter.eDamageFactorType.Percentage, 2.5f, 2500f)]
    public void FixedAndPercentageDamageIgnoreStatsAndCriticals(
        CreateImpactEventParameter.eDamageFactorType type,
        float factor,
        float expected
    )
    {
        var param = Slash(factor);
        param.damageFactorType = type;
        param.isCritical = true;
        // An ordinary hit against this defence would fall to the floor of 1000 x 0.1 = 100. The
        // expected values carry no variance either, and the critical that was asked for is
        // dropped.
        var (final, _, critical, _) = Hit(1000f, 5000f, param);
        Assert.Equal(expected, final);
        Assert.False(critical);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(0.001f)]
    public void ZeroFactorOrDamageBelowOneDealsNothing(float factor)
    {
        // A factor of 0.001 gives about 0.5 damage, which is below one and becomes exactly 0 in
        // the result as well, not just in the health. A negative factor must not heal.
        var (final, _, _, defender) = Hit(1000f, 0f, Slash(factor));
        Assert.Equal(0f, final);
        Assert.Equal(100000, defender.Health);
    }

    [Fact]
    public void AbsorbedElementHealsAndShowsNoDamageNumber()
    {
        var shown = new List<BattleCalculator.DispDamageContainer>();
        // A new dispatcher becomes the global instance before the hit, so the list receives this
        // hit's events and no earlier listener is involved.
        var dispatcher = new EventDispatcher();
        dispatcher.SetInstance();
        dispatcher.AddEventListener<BattleDamageEvent>(e => shown.Add(e.container));
        var param = Slash();
        param.attackElement = Attributes.FIRE;
        var (final, _, _, defender) = Hit(1000f, 0f, param, setUpDefender: d =>
        {
            // The defender starts nearly dead because healing at full health would not show. The
            // expected health is 100 plus the damage with its fraction cut off, capped at 100000.
            d.SetHealth(100);
            d.SetAbsorbAttackElementDict(Attributes.FIRE, true);
        });
        Assert.Equal(Math.Min(100 + (int)final, 100000), defender.Health);
        // The heal shows as a heal number of its own; no damage number appears.
        Assert.True(Assert.Single(shown).isHeal);
    }

    [Fact]
    public void DamageNumberCarriesTheRates()
    {
        BattleCalculator.DispDamageContainer shown = null;
        var dispatcher = new EventDispatcher();
        dispatcher.SetInstance();
        dispatcher.AddEventListener<BattleDamageEvent>(e => shown = e.container);
        var param = Slash();
        param.attackElement = Attributes.WATER;
        var (final, _, _, defender) = Hit(1000f, 0f, param, setUpDefender: d =>
        {
            d.SetResistAttackElementDict(Attributes.WATER, 1.5f);
            d.SetResistAttackCategoryDict(AttackCategory.SLASH, 0.5f);
            d.IsPoison = true;
        });
        Assert.NotNull(shown);
        Assert.Equal((int)final, shown.value);
        Assert.Equal(1.5f, shown.attributesRate);
        Assert.Equal(0.5f, shown.categoryRate);
        // The total is the product of the element and category rates, 1.5 x 0.5 = 0.75. The poison
        // is listed beside them but adds no factor of its own.
        Assert.Equal(0.75f, shown.totalEffectRate);
        Assert.Equal([BufferEffect.ECategory.Poison], shown.effectDebuffs);
        Assert.Same(defender.Basic, shown.target);
        // The factors stand in this order to round as the calculator does; multiplying by 0.75 in
        // one step might differ in the last bit.
        Assert.Equal(1.5f * (500f * Variance()) * 0.5f, final);
    }

    [Theory]
    [InlineData(1.9f, 1f)]
    [InlineData(2f, 0.8f)]
    [InlineData(4.9f, 0.8f)]
    [InlineData(5f, 0.5f)]
    [InlineData(7f, 0.3f)]
    public void DistanceDecayStepsAtTwoFiveAndSevenOnTheGround(float distance, float expected)
    {
        // The attacker stands 9 units up, which alone would pass the last step at 7. Getting 1 at
        // a distance of 1.9 shows that height is left out. Each step begins at its own number: 2
        // already gives 0.8, and 4.9 still does.
        var attacker = fixture.Character("A", true, new Vector3(0f, 9f, 0f));
        var defender = fixture.Character("D", false, new Vector3(0f, 0f, distance));
        Assert.Equal(expected, BattleCalculator.CalcDistanceDecay(attacker, defender));
    }

    [Theory]
    [InlineData(1000f, 650f)]
    [InlineData(1500f, 800f)]
    [InlineData(400f, 260f)]
    public void CountedDefence(float defense, float expected)
    {
        var attacker = fixture.Character("A", true);
        var defender = fixture.Character("D", false);
        defender.Defense = defense;
        // Defence counts at 0.65 up to 1000 and at 0.3 above it: 1500 gives 650 + 500 x 0.3 = 800,
        // and 400 gives 260.
        Assert.Equal(expected, BattleCalculator.CalcDefense(fixture.Context, attacker, defender, false, null));
    }

    [Theory]
    [InlineData(CharacterClass.SHIN, CharacterClass.GI, 1.2f)]
    [InlineData(CharacterClass.GI, CharacterClass.SHIN, 0.8f)]
    [InlineData(CharacterClass.RIKI, CharacterClass.GI, 1f)]
    public void ClassRateComesFromTheFirstMatchingRow(CharacterClass from, CharacterClass to, float expected)
    {
        // Rates are stored in ten-thousandths, so 12000 means 1.2. The third row repeats the first
        // pair with 5000 and must be ignored, and a pair without a row, such as RIKI against GI,
        // counts as 1.
        fixture.Context.characterClassDamageRateMaster = ClassTable(
            (CharacterClass.SHIN, CharacterClass.GI, 12000u),
            (CharacterClass.GI, CharacterClass.SHIN, 8000u),
            (CharacterClass.SHIN, CharacterClass.GI, 5000u)
        );
        var attacker = fixture.Character("A", true);
        attacker.CharacterClass = from;
        var defender = fixture.Character("D", false);
        defender.CharacterClass = to;
        Assert.Equal(expected, BattleCalculator.GetCharacterClassRate(attacker, defender, null));
    }

    [Fact]
    public void RepeatedTribeAndEveryAilmentAreListed()
    {
        var attacker = fixture.Character("A", true);
        var defender = fixture.Character("D", false);
        defender.AddTribeList(Tribe.DRAGON);
        // Adding the same tribe twice must be accepted.
        defender.AddTribeList(Tribe.DRAGON);
        defender.IsSleep = true;
        defender.IsFlames = true;
        // The attacker has no killer effect, so the tribe rate stays 1 and no tribe is named. The
        // ailments are listed all the same, and the comparison fixes their order too.
        Assert.Equal(1f, BattleCalculator.GetTribeKillerRate(attacker, defender, null));
        Assert.Empty(BattleCalculator.GetTribeKillerTribes(attacker, defender, null));
        Assert.Equal(
            [BufferEffect.ECategory.Sleep, BufferEffect.ECategory.Flames],
            BattleCalculator.GetDebuffKillerEffects(attacker, defender, null)
        );
    }

    [Fact]
    public void HealIsAttackTimesRate()
    {
        var healer = fixture.Character("H", true);
        healer.MagicAttack = 300f;
        var self = fixture.Character("S", true);
        // Healing uses the magic attack and has no variance: 300 x 0.25 = 75 exactly.
        Assert.Equal(75f, BattleCalculator.CalcHeal(healer, self, 0.25f, true));
    }

    /// <summary>
    /// The rows are written completely before the vector starts, because FlatBuffers does not allow
    /// one to be built inside the other. They keep the order of the arguments, on which the
    /// first-match rule depends.
    /// </summary>
    private static MasterCharacterClassDamageRate ClassTable(params (CharacterClass, CharacterClass, uint)[] rows)
    {
        var builder = new Google.FlatBuffers.FlatBufferBuilder(256);
        var offsets = rows.Select(r =>
                MasterCharacterClassDamageRateRow.CreateMasterCharacterClassDamageRateRow(
                    builder,
                    r.Item1,
                    r.Item2,
                    r.Item3
                )
            )
            .ToArray();
        var vector = MasterCharacterClassDamageRate.CreateDataVector(builder, offsets);
        var root = MasterCharacterClassDamageRate.CreateMasterCharacterClassDamageRate(builder, vector);
        builder.Finish(root);
        return MasterCharacterClassDamageRate.GetRootAsMasterCharacterClassDamageRate(builder.DataBuffer);
    }
}
