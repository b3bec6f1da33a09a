/*
 * Checks how CombatComponent changes health on hits and heals, and which totals and events go with
 * it. Each test takes characters from a fresh CombatFixture, which starts them at 100000 health,
 * sets the state that a rule depends on, and reads the result back. xUnit builds and disposes the
 * class for each case, so no character carries over.
 */
using Corvel.BehaviourTree;

namespace Client.Tests.Battle;

[Collection("Kernel")]
public sealed class CombatHealthTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Theory]
    // health 50: what is left after one hit of 80 by each rule
    [InlineData(false, false, false, false, 0)]
    [InlineData(true, false, false, false, 1)]
    [InlineData(false, true, false, false, 1)]
    [InlineData(false, false, true, false, 0)]
    [InlineData(false, true, true, true, 0)]
    public void HealthNeverGoesBelowZeroAndSomeRulesKeepOne(
        bool slip,
        bool undead,
        bool skill,
        bool alwaysDeadBySkill,
        int left
    )
    {
        var target = fixture.Character("T", false);
        target.SetHealth(50);
        target.IsUndead = undead;
        target.IsAlwaysDeadBySkill = alwaysDeadBySkill;
        // The hit of 80 exceeds the 50 left, so plain subtraction would give -30; the flags decide
        // between 0 and 1.
        target.DecreaseHealth(80, skill, slip);
        Assert.Equal(left, target.Health);
    }

    [Fact]
    public void KillingHitCountsItsEffectiveDamageAndTheDefeatOnce()
    {
        var maxDamage = new List<int>();
        var scores = new List<int>();
        var dispatcher = new EventDispatcher();
        dispatcher.SetInstance();
        dispatcher.AddEventListener<BattleMaxDamageUpdateEvent>(e => maxDamage.Add(e.damage));
        dispatcher.AddEventListener<BattlePlayerTakeScoreDamageEvent>(e => scores.Add(e.damage));
        var attacker = fixture.Character("A", true);
        var target = fixture.Character("T", false);
        target.SetHealth(30);
        var damaged = 0;
        target.OnDamageEvent += d => damaged += d;

        target.DecreaseHealth(100, attacker, true, true, false);
        // The target is already at 0, so this hit adds nothing to the totals, the score or the
        // kills, yet its full 100 is still reported as maximum damage.
        target.DecreaseHealth(100, attacker, false, true, false);

        Assert.Equal(30, attacker.TotalDamage);
        Assert.Equal(30, target.TotalReceiveDamage);
        Assert.Equal([100, 100], maxDamage);
        Assert.Equal([30, 0], scores);
        Assert.Equal(100, damaged);
        Assert.Equal(1, attacker.KillCount);
        Assert.Equal(1, attacker.MaxDefeatCountPerSkill);
        Assert.Same(attacker, target.KilledBy);
    }

    [Fact]
    public void AllyPlayerHitsLeaveHealthAlone()
    {
        var ally = fixture.Character("Ally", true);
        // The blackboard flag marks the attacker as an ally: its 500 counts in its total but takes
        // no health.
        ally.sceneObject.AddComponent<BlackboardComponent>().SetBool("ally", true);
        var target = fixture.Character("T", false);
        target.DecreaseHealth(500, ally, true, false, false);
        Assert.Equal(100000, target.Health);
        Assert.Equal(500, ally.TotalDamage);
    }

    [Fact]
    public void HealStopsAtTheMaximumAndNeverRaisesTheDead()
    {
        var target = fixture.Character("T", true);
        target.SetHealth(99990);
        // 99990 + 50 would be 100040, so the result is capped at 100000.
        Assert.Equal(100000, target.IncreaseHealth(50, false));
        target.SetHealth(0);
        Assert.Equal(0, target.IncreaseHealth(50, false));
    }
}
