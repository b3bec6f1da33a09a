/*
 * Checks which contacts count as hits and which of them do damage, for invincibility, deflection,
 * parry, counter, sleep and guard. Contact wraps DamageSource.AttackHit and returns two answers:
 * whether the contact counts, and whether a hit effect is wanted. A contact can count without
 * doing damage, so the tests compare the defender's health with FullHealth separately. The
 * constructor seeds the static random source and Dispose puts the shared one back.
 */
using Corvel.BehaviourTree;
using Engine;
using Nemor;

namespace Client.Tests.Battle;

[Collection("Kernel")]
public sealed class HitResolutionTests : IDisposable
{
    /// <summary>
    /// Must equal the health the defender starts with: the tests read an equal value as untouched
    /// and a lower one as damaged.
    /// </summary>
    private const int FullHealth = 100000;

    private readonly CombatFixture fixture = new();
    private readonly CombatComponent attacker;
    private readonly CombatComponent defender;

    public HitResolutionTests()
    {
        BattleCalculator.Random = new RandomSource(5);
        // The defender faces +z; the attacker stands in front of it.
        (attacker, defender) = fixture.Duel();
    }

    public void Dispose()
    {
        BattleCalculator.Random = RandomSource.shared;
        fixture.Dispose();
    }

    private static CreateImpactEventParameter Slash(bool unparryable = false, bool guardBreak = false) =>
        new()
        {
            damageFactor = 1f,
            attackCategory = AttackCategory.SLASH,
            attackElement = Attributes.NONE,
            unparryable = unparryable,
            isGuardBreak = guardBreak,
        };

    /// <summary>
    /// Both flags start false on each call, so a true hitEffect comes from this contact alone. The
    /// critical flag is not returned.
    /// </summary>
    private (bool counts, bool hitEffect) Contact(CombatComponent target, CreateImpactEventParameter param)
    {
        var source = fixture.Source(attacker, param);
        var critical = false;
        var hitEffect = false;
        var counts = source.AttackHit(target, Vector3.zero, ref critical, ref hitEffect);
        return (counts, hitEffect);
    }

    [Fact]
    public void A_plain_hit_damages_and_counts()
    {
        Assert.Equal((true, true), Contact(defender, Slash()));
        Assert.True(defender.Health < FullHealth);
    }

    [Fact]
    public void Contacts_with_the_owner_or_a_dying_character_count_for_nothing()
    {
        // The source made in Contact belongs to the attacker, so here it touches its own owner.
        Assert.Equal((false, false), Contact(attacker, Slash()));
        defender.SetHealth(0);
        Assert.Equal((false, false), Contact(defender, Slash()));
    }

    /// <summary>
    /// Each row pairs a name, shown when an assertion on the contact fails, with a change that
    /// makes the defender avoid the hit. The tuple assignments set a stance together with its
    /// angle, since the stance alone would not say which directions it covers.
    /// </summary>
    public static TheoryData<string, Action<CombatComponent>> Untouched =>
        new()
        {
            { "invincible", c => c.Invincible = true },
            { "invincible time", c => c.InvincibleTime = 1f },
            { "system invincible", c => c.SystemInvincible = true },
            { "deflecting", c => c.Deflectable = CombatComponent.eDeflect.Weak },
            { "parrying in front", c => (c.IsParry, c.ParrySuccessAngle) = (true, 45f) },
            { "countering in front", c => (c.IsCounter, c.CounterAngle) = (true, 45f) },
        };

    [Theory]
    [MemberData(nameof(Untouched))]
    public void A_defender_that_avoids_the_hit_takes_no_damage_but_the_contact_counts(
        string why,
        Action<CombatComponent> setUp
    )
    {
        setUp(defender);

        var (counts, hitEffect) = Contact(defender, Slash());

        Assert.True(counts, why);
        Assert.False(hitEffect, why);
        Assert.Equal(FullHealth, defender.Health);
    }

    [Fact]
    public void Deflection_and_parry_leave_their_marks_on_the_boards()
    {
        var attackerBoard = attacker.sceneObject.AddComponent<BlackboardComponent>();
        var board = defender.sceneObject.AddComponent<BlackboardComponent>();
        defender.Deflectable = CombatComponent.eDeflect.Strong;
        defender.DeflectName = "deflect.strong";
        Contact(defender, Slash());
        // The defender's board is marked under its own DeflectName, the attacker's under the fixed
        // key "deflected".
        Assert.True(board.GetBool("deflect.strong"));
        Assert.True(attackerBoard.GetBool("deflected"));

        // Behind the defender's parry angle, a parry already marked successful still parries.
        defender.Deflectable = CombatComponent.eDeflect.None;
        defender.IsParry = true;
        defender.ParrySuccessAngle = 0f;
        // The angle of 0 gives the parry no room, so this mark is what has to keep the health
        // full. Deflection was switched off above and cannot be the cause.
        board.SetBool("parry.success", true);
        Contact(defender, Slash());
        Assert.Equal(FullHealth, defender.Health);
    }

    [Fact]
    public void An_unparryable_hit_goes_through_parry_and_counter_stances()
    {
        defender.IsParry = true;
        defender.ParrySuccessAngle = 180f;
        defender.IsCounter = true;
        defender.CounterAngle = 180f;

        // Both stances cover 180 degrees to either side, so direction cannot let the hit through;
        // only the unparryable flag can.
        Contact(defender, Slash(unparryable: true));

        Assert.True(defender.Health < FullHealth);
    }

    [Fact]
    public void A_parry_covers_only_its_angle()
    {
        defender.IsParry = true;
        defender.ParrySuccessAngle = 45f;
        // Half a turn about y puts the attacker behind the defender, at about 180 degrees and so
        // outside the 45 covered.
        defender.transform.rotation = Quaternion.Euler(0f, 180f, 0f);

        Contact(defender, Slash());

        Assert.True(defender.Health < FullHealth);
        // The angle is measured from the defender's facing. The bound of 179 leaves room for float
        // rounding in the rotation.
        Assert.True(fixture.Source(attacker, Slash()).GetDamageAngle(defender) > 179f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_hit_wakes_a_sleeper_only_after_its_wake_guard(bool guardRunning, bool wakes)
    {
        var buffer = defender.sceneObject.AddComponent<BufferComponent>();
        // The duration is far longer than the one step run below, so the effect cannot run out by
        // itself and a count of 0 means that the hit woke the sleeper.
        var sleep = new SleepEffect { Duration = 100f };
        buffer.Register(sleep, false);
        defender.IsSleep = true;
        // A value of 1 leaves the wake guard running when the hit lands; 0 means that it is over.
        defender.mSleepDamageEndTime = guardRunning ? 1f : 0f;

        Contact(defender, Slash());
        defender.Basic.UpdateDeltaTime(0.016666668f);
        buffer.UpdateManual();

        // The count is read only after a step of the character and an update of the buffer, not
        // straight after the contact.
        Assert.Equal(wakes ? 0 : 1, buffer.GetBadStatusCount());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_damaging_hit_runs_its_attack_options_but_a_guarded_one_does_not(bool guarding, int poisoned)
    {
        var buffer = defender.sceneObject.AddComponent<BufferComponent>();
        defender.IsGuard = guarding;
        var source = fixture.Source(attacker, Slash());
        // A percentage of 100 takes chance out of the poison, so guarding is the only difference
        // between the two rows.
        source.mAttackOptionList.Add(
            new AddAttackOptionParam
            {
                AttackOptionType = AttackOptionType.Poison,
                AddPercentage = 100f,
                Duration = 60,
                LogText = "",
            }
        );
        var critical = false;
        var hitEffect = false;

        source.AttackHit(defender, Vector3.zero, ref critical, ref hitEffect);

        Assert.Equal(poisoned, buffer.GetBadStatusCount());
        // Holds for the guarded row too: the hit still hurts, so it is the guard that stops the
        // option and not a lack of damage.
        Assert.True(defender.Health < FullHealth);
    }
}
