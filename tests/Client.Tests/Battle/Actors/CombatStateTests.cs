/*
 * Checks the combat state of single characters by calling it directly: combo counting, health,
 * mana, damage reactions and enemy stats by level. Amounts are passed in by hand and no frames are
 * stepped, so each result follows from the calls in the test alone.
 */
using Engine;

namespace Client.Tests.Battle.Actors;

[Collection("Kernel")]
public sealed class CombatStateTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void The_combo_count_caps_at_999_ignores_misses_and_runs_out_after_five_seconds()
    {
        var combat = fixture.Player("Hero").Combat;
        var ups = new List<(int, bool)>();
        var clears = 0;
        EventDispatcher.I.AddEventListener<BattleComboCountEvent>(e => ups.Add((e.hitCount, e.isComboUp)));
        EventDispatcher.I.AddEventListener<BattleComboClearEvent>(_ => clears++);

        for (var i = 0; i < 997; i++)
        {
            combat.AddHitCount(1f, 1);
        }
        // 997 + 5 would be 1002, so the count stops at 999.
        combat.AddHitCount(10f, 5);
        // A hit of amount 0 is a miss and raises no event, which leaves 997 + 1 = 998 events.
        combat.AddHitCount(0f, 1);

        Assert.Equal((999, true), ups[^1]);
        Assert.Equal(998, ups.Count);
        combat.UpdateHitCount(4.9f);
        Assert.Equal(0, clears);
        // 4.9 + 0.2 = 5.1 seconds without a hit passes the five-second limit, so the count returns
        // to 0 with one clear event.
        combat.UpdateHitCount(0.2f);
        Assert.Equal((0, 1), (combat.HitCount, clears));
    }

    [Fact]
    public void Healing_is_capped_refused_when_sick_and_slip_damage_never_kills()
    {
        var combat = fixture.Enemy("Slime").Combat;
        combat.SetHealth(990);

        // 990 + 50 would be 1040; the return value is the new health, capped at the maximum of
        // 1000.
        Assert.Equal(1000, combat.IncreaseHealth(50, true));
        // With the last flag set, damage far above the remaining health still leaves 1.
        combat.DecreaseHealth(5000, null, true, false, true);
        Assert.Equal(1, combat.Health);
        combat.IsSick = true;
        // Sickness refuses the heal, so health stays at 1, and the refusal is flagged for this
        // frame.
        Assert.Equal(1, combat.IncreaseHealth(50, false));
        Assert.True(combat.Basic.GetBadStatusOnThisFrame);
    }

    [Fact]
    public void Mana_is_spent_only_when_enough_is_left_and_heals_up_to_the_maximum()
    {
        var combat = fixture.Player("Hero").Combat;

        Assert.False(combat.UseMana(5f));
        Assert.True(combat.UseMana(2f));
        combat.HealMana(100f, false, false);

        Assert.Equal(7f, combat.Mana);
    }

    [Fact]
    public void Clearing_a_damage_reaction_lets_the_character_evade_and_drops_its_reservations()
    {
        var player = fixture.Player("Hero");
        var board = player.BlackboardComponent;
        // The keys start opposite to the expected result, so the call itself has to change them.
        board.SetBool("evasionable", false);
        board.SetBool("attack.reserved", true);
        player.BlackboardComponent.SetBool("touch.flick", true);

        player.ClearDamageReaction();

        Assert.True(board.GetBool("evasionable"));
        Assert.False(board.GetBool("attack.reserved"));
        Assert.False(board.GetBool("touch.flick"));
    }

    [Fact]
    public void Enemy_stats_of_two_steps_of_one_level_are_the_lower_steps()
    {
        var rows = global::Tests.Fixtures.TableFixture.Table(
            Nemor.MasterEnemyParameter.GetRootAsMasterEnemyParameter,
            b =>
                Nemor.MasterEnemyParameterRow.CreateMasterEnemyParameterRow(
                    b,
                    master_enemy_id: 3,
                    enemy_level: 5,
                    hp: 400
                ),
            b =>
                Nemor.MasterEnemyParameterRow.CreateMasterEnemyParameterRow(
                    b,
                    master_enemy_id: 3,
                    enemy_level: 5,
                    hp: 900
                )
        );

        // Both rows are of level 5, so there is no span between them to interpolate over; the
        // first row's 400 is used rather than 900 or a value between.
        var stats = new CalcCharacterParameter(rows.GetData(0), rows.GetData(1), 5);

        Assert.Equal(400u, stats.Hp);
    }
}
