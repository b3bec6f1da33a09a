/*
 * Lands hits from one character on another and checks the knockback, down, stagger, parry, evasion
 * and hate that follow. The constructor seeds the damage random source, sets up the pair and
 * installs a small knockback table. Hit builds a hit record and Land sends it through
 * DamageSource.AttackHit. Tests set the state of either side before landing the hit, then read its
 * Locomotor, Stagger, Health or flags.
 */
using Engine;
using Nemor;

namespace Client.Tests.Battle;

/// <summary>What a landed hit does to the defender's movement and to both sides' gauges.</summary>
[Collection("Kernel")]
public sealed class HitReactionTests : IDisposable
{
    private readonly CombatFixture fixture = new();
    private readonly CombatComponent attacker;
    private readonly CombatComponent defender;

    public HitReactionTests()
    {
        // A fixed seed makes the damage rolls the same on each run. The source is static, so
        // Dispose has to put the shared one back or later tests would go on with this one.
        BattleCalculator.Random = new RandomSource(5);
        (attacker, defender) = fixture.Duel();
        // Row 1 pushes at speed 12, row 2 has speed 0, and there is no row 9, which the
        // missing-row case relies on.
        fixture.Context.KnockbackMaster = KnockbackTable((1, 12f, -1f), (2, 0f, -1f));
    }

    public void Dispose()
    {
        BattleCalculator.Random = RandomSource.shared;
        fixture.Dispose();
    }

    private static CreateImpactEventParameter Hit(DamageReactionType reaction, int knockbackId = 1) =>
        new()
        {
            damageFactor = 1f,
            attackCategory = AttackCategory.SLASH,
            damageReactionType = reaction,
            knockbackBase = KnockBackBase.Self,
            masterKnockbackId = knockbackId,
            stiffDamage = 20f,
            downTime = 1.5f,
        };

    /// <summary>
    /// Passes the hit straight to AttackHit without any collision step, so where the volume is does
    /// not decide whether it touches.
    /// </summary>
    private DamageSource Land(CreateImpactEventParameter param)
    {
        var source = fixture.Source(attacker, param);
        var critical = false;
        var hitEffect = false;
        source.AttackHit(defender, Vector3.zero, ref critical, ref hitEffect);
        return source;
    }

    [Theory]
    [InlineData(1, 12f, -1f)]
    [InlineData(9, 0.01f, -0.01f)]
    public void A_knockback_takes_its_row_or_the_least_push_when_the_row_is_missing(int id, float speed, float decel)
    {
        // Id 1 gives its row's 12 and -1. Id 9 finds no row and gets 0.01 and -0.01, so the
        // knockback still executes, unlike a row whose speed is 0.
        Land(Hit(DamageReactionType.Knockback, id));

        var knockback = defender.Locomotor.mKnockback;
        Assert.True(knockback.IsExec);
        Assert.Equal(speed, knockback.Speed);
        Assert.Equal(decel, knockback.Decel);
        // Away from the attacker, which stands in front (+z), and flat.
        Assert.True(knockback.Dir.z < -0.99f);
        Assert.Equal(0f, knockback.Dir.y);
    }

    [Fact]
    public void A_row_of_speed_zero_means_no_knockback_at_all()
    {
        Land(Hit(DamageReactionType.Knockback, 2));

        Assert.False(defender.Locomotor.mKnockback.IsExec);
        // The lost health shows that the hit landed, so the missing push is due to the row and not
        // to a miss.
        Assert.True(defender.Health < defender.MaxHealth);
    }

    [Fact]
    public void A_guarded_hit_is_pushed_back_at_speed_six_with_no_stiffness()
    {
        defender.IsGuard = true;

        Land(Hit(DamageReactionType.Knockback));

        var knockback = defender.Locomotor.mKnockback;
        Assert.True(knockback.IsExec);
        // The hit names row 1, whose speed is 12, so 6 shows that guarding overrides the table.
        // The record's stiffDamage of 20 is dropped as well.
        Assert.Equal(6f, knockback.Speed);
        Assert.Equal(0f, defender.StiffDamage);
    }

    [Fact]
    public void Down_and_blow_off_put_the_defender_down()
    {
        Land(Hit(DamageReactionType.Down));
        Assert.True(defender.Locomotor.IsDown());
        // The down time is the record's own downTime.
        Assert.Equal(1.5f, defender.Locomotor.GetDownTime());
    }

    [Fact]
    public void A_light_hit_on_a_full_stagger_gauge_staggers_instead_of_pushing()
    {
        CombatFixture.TuneStagger(defender, 10f, 10f, 30, 1f, 1f);
        // Fills the gauge before the hit lands, so the hit finds it full and the stagger takes the
        // place of the light push.
        defender.AddStagger(10f);

        Land(Hit(DamageReactionType.NoReaction));

        Assert.True(defender.Stagger.IsExec);
        Assert.False(defender.Locomotor.mKnockback.IsNoReactionExec);
    }

    [Fact]
    public void A_killing_hit_gives_no_reaction()
    {
        // With 1 health left the hit is sure to kill. The record still asks for a knockback, which
        // must then not start.
        defender.SetHealth(1);

        Land(Hit(DamageReactionType.Knockback));

        Assert.True(defender.IsDeadReserve);
        Assert.False(defender.Locomotor.mKnockback.IsExec);
    }

    [Fact]
    public void A_parried_melee_attacker_is_knocked_down_for_its_parry_frames()
    {
        defender.IsParry = true;
        // The attacker stands straight in front, well inside 90 degrees, so the parry covers it.
        defender.ParrySuccessAngle = 90f;
        // The down length is the parried attacker's own; the defender's has no say.
        attacker.SetParryStiffFrames(stagger: 0, down: 120);
        defender.SetParryStiffFrames(stagger: 0, down: 30);

        Land(Hit(DamageReactionType.Knockback));

        Assert.Equal(defender.MaxHealth, defender.Health);
        Assert.True(attacker.Locomotor.IsDown());
        // 120 frames at 1/60 second make about 2 seconds; the defender's 30 would have given about
        // 0.5.
        Assert.Equal(120 * 0.016666668f, attacker.Locomotor.GetDownTime());
    }

    [Theory]
    [InlineData(CombatComponent.EParryTiming.Fast, false)]
    [InlineData(CombatComponent.EParryTiming.Slow, false)]
    [InlineData(CombatComponent.EParryTiming.Just, true)]
    public void A_timed_parry_of_a_melee_hit_says_its_timing_and_answers_the_attacker(
        CombatComponent.EParryTiming timing,
        bool knockedDown
    )
    {
        var gate = new Corvel.Gatekeeper.Gatekeeper();
        // The Just row needs this gate open. SetInstance replaces the gatekeeper in use for
        // everyone, so the finally block installs an empty one again.
        gate.Register("just_parry", new ActorAndVolumeTests.AlwaysAllowed());
        gate.SetInstance();
        var logged = new List<LogMessage>();
        // Both uses of logged.Add bind the same list and so compare equal, which is why the -= in
        // the finally block removes this handler.
        Log.messageLogged += logged.Add;
        try
        {
            defender.ParryTiming = timing;
            defender.ParrySuccessAngle = 90f;
            // Both lengths are above zero, so whichever reaction is chosen can be seen: Just leads
            // to the down, Fast and Slow to the stagger.
            attacker.SetParryStiffFrames(stagger: 40, down: 120);

            Land(Hit(DamageReactionType.Knockback));

            Assert.Equal(defender.MaxHealth, defender.Health);
            Assert.Contains(logged, m => m.text == "ParryTiming " + timing);
            Assert.Equal(knockedDown, attacker.Locomotor.IsDown());
            Assert.Equal(!knockedDown, attacker.Stagger.IsExec);
        }
        finally
        {
            Log.messageLogged -= logged.Add;
            new Corvel.Gatekeeper.Gatekeeper().SetInstance();
        }
    }

    [Fact]
    public void A_defender_in_its_just_evasion_window_takes_nothing_and_turns_invincible()
    {
        defender.Locomotor.IsJustTiming = true;

        Land(Hit(DamageReactionType.Knockback));
        Land(Hit(DamageReactionType.Knockback));

        Assert.Equal(defender.MaxHealth, defender.Health);
        Assert.Equal(2f, defender.InvincibleTime);
        // Both hits are counted, so the invincibility gained does not keep a hit inside the window
        // from being an evasion.
        Assert.Equal(2, fixture.Context.battleStatistics.JustEvasionCount);
        Assert.True(defender.Basic.JustEvasionSucceededOnThisFrame);
        Assert.False(attacker.Basic.JustEvasionSucceededOnThisFrame);
    }

    [Fact]
    public void A_hit_that_carries_attack_options_marks_its_attacker_for_the_step()
    {
        var source = fixture.Source(attacker, Hit(DamageReactionType.NoReaction));
        // AddPercentage is left at its default: the mark on the attacker depends on the hit
        // carrying an option, not on the poison taking hold.
        source.mAttackOptionList.Add(new AddAttackOptionParam { AttackOptionType = AttackOptionType.Poison });
        var (critical, hitEffect) = (false, false);

        source.AttackHit(defender, Vector3.zero, ref critical, ref hitEffect);

        Assert.True(attacker.Basic.GiveBadStatusOnThisFrame);
        Assert.False(defender.Basic.GiveBadStatusOnThisFrame);
    }

    [Fact]
    public void A_hit_raises_the_attackers_hate_in_the_defenders_table()
    {
        var enmity = defender.sceneObject.AddComponent<EnmityComponent>();
        attacker.sceneObject.AddComponent<EnmityComponent>();

        Land(Hit(DamageReactionType.NoReaction));

        // The defender's table is keyed by the id of the attacker's CombatComponent, not by that
        // of its scene object.
        var entry = enmity.Get(attacker.GetInstanceID());
        Assert.NotNull(entry);
        // The table holds the formula's unrounded damage.
        Assert.InRange(entry.Count, defender.MaxHealth - defender.Health, defender.MaxHealth - defender.Health + 1);
    }

    /// <summary>
    /// Builds the table in memory as a FlatBuffer. A FlatBuffer table cannot be started inside
    /// another object under construction, so the rows are written first and only their offsets go
    /// into the vector. Select is lazy; ToArray is what runs the row writes, before the vector is
    /// begun.
    /// </summary>
    private static MasterKnockback KnockbackTable(params (uint id, float speed, float decel)[] rows)
    {
        var builder = new Google.FlatBuffers.FlatBufferBuilder(256);
        var offsets = rows.Select(r =>
            {
                MasterKnockbackRow.StartMasterKnockbackRow(builder);
                MasterKnockbackRow.AddId(builder, r.id);
                MasterKnockbackRow.AddKnockBackSpeed(builder, r.speed);
                MasterKnockbackRow.AddKnockBackDecel(builder, r.decel);
                return MasterKnockbackRow.EndMasterKnockbackRow(builder);
            })
            .ToArray();
        var vector = MasterKnockback.CreateDataVector(builder, offsets);
        builder.Finish(MasterKnockback.CreateMasterKnockback(builder, vector));
        // The buffer can be read only after Finish, which writes the root offset that this call
        // follows.
        return MasterKnockback.GetRootAsMasterKnockback(builder.DataBuffer);
    }
}
