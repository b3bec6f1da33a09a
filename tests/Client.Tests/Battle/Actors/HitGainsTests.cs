/*
 * Checks what landed hits pay out: force points and mana for the attacker, and force points for a
 * player who is hurt. A test gives a player a point gauge, puts a DamageSource on one combatant's
 * side, drives AttackHit directly and then reads the totals. The calculator's random source is
 * static, so a test that seeds it changes shared state, and Dispose puts the shared source back
 * before the fixture goes.
 */
using Engine;
using Nemor;

namespace Client.Tests.Battle.Actors;

/// <summary>The special-art points and mana that landed hits give to the attacker and to a hurt player.</summary>
[Collection("Kernel")]
public sealed class HitGainsTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public void Dispose()
    {
        BattleCalculator.Random = RandomSource.shared;
        fixture.Dispose();
    }

    private static CreateImpactEventParameter Plain(float damageFactor = 1f) =>
        new()
        {
            damageFactor = damageFactor,
            attackCategory = AttackCategory.SLASH,
            damageReactionType = DamageReactionType.NoReaction,
        };

    private DamageSource Volume(CombatComponent owner, CreateImpactEventParameter param)
    {
        var source = new SceneObject("Volume").AddComponent<DamageSource>();
        source.SetOwner(owner);
        source.SetParam(param);
        return source;
    }

    /// <summary>
    /// What AttackHit writes into the two ref locals is dropped. Calling this again with the same
    /// source and target counts as a further hit.
    /// </summary>
    private static void Land(DamageSource source, CombatComponent target)
    {
        var (critical, hitEffect) = (false, false);
        source.AttackHit(target, Vector3.zero, ref critical, ref hitEffect);
    }

    /// <summary>
    /// Room for 10000 points keeps the gauge's own limit out of these sums.
    /// </summary>
    private static void Gauge(Player player) =>
        player.Force.Register(new ForceAbility { mPointMax = 10000f, mLevelMax = 4 });

    [Fact]
    public void Every_normal_hit_gives_two_points_and_at_least_one_mana_and_the_twentieth_ten_points_more()
    {
        var hero = fixture.Player("Hero", at: new Vector3(0f, 0f, 2f));
        Gauge(hero);
        var combat = hero.Combat;
        combat.Luck = 0f;
        // 100 x 0.005 x 5 / 100 = 0.025, which rounds to nothing: the hit still gives one.
        combat.SetMaxMana(100f);
        combat.SetMana(0f);
        combat.ManaRecover = 5;
        var slime = fixture.Enemy("Slime", hp: 1000000);
        var volume = Volume(combat, Plain());

        for (var i = 0; i < 19; i++)
            Land(volume, slime.Combat);
        Assert.Equal(19 * 2f, hero.Force.GetPoint());
        Assert.Equal(19f, combat.Mana);

        // The twentieth hit pays its usual 2 and 10 more, taking the total from 38 to 50.
        Land(volume, slime.Combat);
        Assert.Equal(20 * 2f + 10f, hero.Force.GetPoint());
    }

    [Fact]
    public void A_hurt_player_gains_points_by_the_share_of_health_hit_halved_for_a_guard_charger_and_at_most_a_hundred()
    {
        var hero = fixture.Player("Hero", hp: 100000, at: new Vector3(0f, 0f, 2f));
        Gauge(hero);
        var slime = fixture.Enemy("Slime");
        var volume = Volume(slime.Combat, Plain());
        // The same seed is set before both hits, so their rolls match and only the charge type
        // differs.
        BattleCalculator.Random = new RandomSource(5);
        Land(volume, hero.Combat);
        var share = hero.Force.GetPoint();
        Assert.InRange(share, 0.001f, 1f);

        // The controlled player's charge type sets the rate, even for the hurt player itself.
        hero.ChangeChargeType(Player.eChargeType.Guard);
        BattleCalculator.Random = new RandomSource(5);
        Land(volume, hero.Combat);
        // The second hit adds half the first: share + share x 0.5 = share x 1.5.
        Assert.Equal(share * 1.5f, hero.Force.GetPoint(), 5);

        // One point of health makes the share of health hit huge, so the gain stops at 100. The
        // hero goes back to Dash first, since Guard would halve the rate.
        var frail = fixture.Player("Frail", hp: 1, at: new Vector3(0f, 0f, 4f), controlled: false);
        Gauge(frail);
        hero.ChangeChargeType(Player.eChargeType.Dash);
        Land(volume, frail.Combat);
        Assert.Equal(100f, frail.Force.GetPoint());
    }
}
