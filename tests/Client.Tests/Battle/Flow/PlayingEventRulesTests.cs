/*
 * Checks the rules that turn battle numbers into cockpit display choices: the kind of a damage
 * detail, whether a new hit replaces the detail shown, and when the near-death overlay appears.
 * They are called as static methods, so no playing state is built.
 */
using Nemor;
using Xunit;
using DamageType = BattleCockpitDamageDetail.DamageType;
using Hit = BattleCalculator.DispDamageContainer;
using Playing = Nemor.BattleOnlinePlayingBaseState<Nemor.BattleOnlinePlayingStateParameter>;

namespace Client.Tests.Battle.Flow;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class PlayingEventRulesTests
{
    /// <summary>
    /// The two characters are shared by all the tests and serve only as identities for the source
    /// and target of a hit.
    /// </summary>
    private static readonly BasicCharacter Hero = new Engine.SceneObject("Hero").AddComponent<Player>();
    private static readonly BasicCharacter Foe = new Engine.SceneObject("Foe").AddComponent<Enemy>();

    private static Hit Strike(float attributesRate = 1f, int value = 100, bool critical = false) =>
        new()
        {
            source = Hero,
            target = Foe,
            value = value,
            isCritical = critical,
            attributesRate = attributesRate,
        };

    /// <summary>
    /// Both limits are inclusive: 1.25 is already weak and 0.75 already a resist, while rates
    /// between them are normal.
    /// </summary>
    [Theory]
    [InlineData(1.25f, DamageType.Weak)]
    [InlineData(1.24f, DamageType.Normal)]
    [InlineData(0.76f, DamageType.Normal)]
    [InlineData(0.75f, DamageType.Resist)]
    [InlineData(0f, DamageType.Resist)]
    public void The_damage_detail_kind_follows_the_total_rate_and_a_rate_of_zero_is_a_resist(
        float rate,
        DamageType kind
    ) => Assert.Equal(kind, Playing.DamageKind(rate));

    [Fact]
    public void The_damage_detail_changes_only_for_another_pair_or_other_reasons_never_for_a_heal()
    {
        var shown = Strike(1.5f);
        Assert.True(Playing.CheckDamageContainer(null, shown));
        // Only the amount and the critical flag differ, and neither counts as a reason, so the
        // shown detail stays.
        Assert.False(Playing.CheckDamageContainer(shown, Strike(1.5f, value: 900, critical: true)));
        Assert.True(Playing.CheckDamageContainer(shown, Strike(0.5f)));
        // The same rate of 0.5 replaced the detail just above, so here the heal flag alone
        // prevents it.
        var heal = Strike(0.5f);
        heal.isHeal = true;
        Assert.False(Playing.CheckDamageContainer(shown, heal));
        var other = Strike(1.5f);
        other.source = Foe;
        Assert.True(Playing.CheckDamageContainer(shown, other));
        var debuffed = Strike(1.5f);
        // Pair and rate are unchanged; the added debuff is the only difference, and it is enough.
        debuffed.effectDebuffs.Add(BufferEffect.ECategory.PoisonKiller);
        Assert.True(Playing.CheckDamageContainer(shown, debuffed));
        Assert.False(Playing.CheckDamageContainer(shown, null));
    }

    /// <summary>
    /// The limit is inclusive, and zero health still shows the overlay.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.26f, false)]
    [InlineData(0f, true)]
    public void Exactly_a_quarter_of_health_shows_the_near_death_overlay(float ratio, bool shown) =>
        Assert.Equal(shown, CockpitTexts.IsNearDeath(ratio));
}
