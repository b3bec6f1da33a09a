/*
 * Follows enemies through death, revival, being down and initialisation. A lethal hit only lowers
 * health; the death or revival is then worked out as the characters are stepped, and some tests
 * also call the enemy manager's UpdateAfter(), as a frame would, before looking at the result.
 * Events are counted through the shared dispatcher to show that a death is reported once.
 */
using Engine;
using Google.FlatBuffers;
using Nemor;
using ValueType = Nemor.ValueType;

namespace Client.Tests.Battle.Actors;

[Collection("Kernel")]
public sealed class EnemyTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_killed_enemy_plays_its_death_and_leaves_a_quarter_second_after_it()
    {
        var hero = fixture.Player("Hero");
        var enemy = fixture.Enemy("Slime", at: new Vector3(0f, 0f, 2f));
        var deactivated = 0;
        // Counts deactivations of this enemy alone.
        EventDispatcher.I.AddEventListener<BattleEnemyDeactivatedEvent>(e => deactivated += e.owner == enemy ? 1 : 0);

        enemy.Combat.DecreaseHealth(5000, hero.Combat, true, false, false);
        fixture.StepCharacters();
        fixture.Context.enemyManager.UpdateAfter(0f);

        Assert.Equal(1, deactivated);
        Assert.True(enemy.Combat.IsDead);
        Assert.Same(enemy, fixture.Context.enemyManager.LastKilledEnemy);
        Assert.Equal("dead", enemy.Animation.GetNowPlayingAnimeName());
        // Still active after 74 more steps and gone after 76. At 60 steps a second that is about
        // 1.25 s: one second of death motion and the quarter second after it.
        fixture.StepCharacters(74);
        Assert.True(enemy.sceneObject.activeSelf);
        fixture.StepCharacters(2);
        Assert.False(enemy.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_last_kill_of_a_cleared_stage_is_left_to_the_clear_staging(bool cleared, bool presented)
    {
        var hero = fixture.Player("Hero");
        var enemy = fixture.Enemy("Slime", at: new Vector3(0f, 0f, 2f));
        // With a kill condition registered, this kill clears the stage, and the enemy's own death
        // presentation is skipped.
        if (cleared)
            fixture.Context.stageClearManager.AddClearCondition(ClearCondition.EType.KillEnemy);
        // Makes this enemy the one whose skill name is on display, so its death has to hide that
        // name, once in either case.
        fixture.Context.DispSkillEnemy = enemy.Combat;
        var hidden = 0;
        EventDispatcher.I.AddEventListener<BattleHideEnemySkillNameEvent>(_ => hidden++);

        enemy.Combat.DecreaseHealth(5000, hero.Combat, true, false, false);
        fixture.StepCharacters();
        fixture.Context.enemyManager.UpdateAfter(0f);

        Assert.Equal(1, hidden);
        // The flag lasts for the frame of the death and is down again after UpdateAfter().
        Assert.False(enemy.Combat.IsDeadFrame);
        // A death it presents itself ends with the body gone; one left to the clear staging stays for it.
        fixture.StepCharacters(80);
        Assert.Equal(!presented, enemy.sceneObject.activeSelf);
    }

    /// <summary>
    /// 30 percent of 1001 is 300.3, rounded up to 301; a fixed 5000 is capped at the maximum of
    /// 3000.
    /// </summary>
    [Theory]
    [InlineData(30f, ValueType.PERCENTAGE, 1001, 301)]
    [InlineData(5000f, ValueType.NORMAL, 3000, 3000)]
    public void A_reraise_revives_the_enemy(float value, ValueType type, int maxHealth, int health)
    {
        var enemy = fixture.Enemy("Slime", hp: maxHealth);
        // With its rows, as the stage builds it: the revival sets them again, and keeps its own health.
        enemy.MasterData = Rows((uint)maxHealth);
        enemy.SetMasterData();
        enemy.Buffer.Register(
            new ReraiseEffect
            {
                ValueType = type,
                EffectiveValue = value,
                Duration = 100f,
            },
            false
        );

        // 10000 is more than either maximum, so the hit is lethal in both cases.
        enemy.Combat.DecreaseHealth(10000, null, true, false, false);
        fixture.StepCharacters();

        Assert.False(enemy.Combat.IsDead);
        Assert.Equal(health, enemy.Combat.Health);
        // The tribe appears once although the master data was applied before the hit and again by
        // the revival, so the list is rebuilt, not extended.
        Assert.Equal([Tribe.DRAGON], enemy.Combat.GetTribeList());
    }

    /// <summary>
    /// Builds the enemy row and its level row in memory. A FlatBuffer has one root, so each row
    /// gets its own builder and buffer. The second level row is null because level 1 matches the
    /// first exactly.
    /// </summary>
    private static EnemyContainer Rows(uint hp)
    {
        var b = new FlatBufferBuilder(64);
        b.Finish(
            MasterEnemyRow.CreateMasterEnemyRow(
                b,
                model_scale_x: 1f,
                model_scale_y: 1f,
                model_scale_z: 1f,
                status_mass: 3f,
                movement_speed: 3f,
                tribe_01: Tribe.DRAGON
            )
        );
        var enemy = MasterEnemyRow.GetRootAsMasterEnemyRow(new ByteBuffer(b.SizedByteArray()));
        b = new FlatBufferBuilder(64);
        b.Finish(MasterEnemyParameterRow.CreateMasterEnemyParameterRow(b, enemy_level: 1, hp: hp));
        var level = MasterEnemyParameterRow.GetRootAsMasterEnemyParameterRow(new ByteBuffer(b.SizedByteArray()));
        return new EnemyContainer { EnemyMaster = enemy, Parameter = new CalcCharacterParameter(level, null, 1) };
    }

    [Fact]
    public void A_revived_enemy_that_dies_again_is_handled_once()
    {
        var enemy = fixture.Enemy("Slime");
        var deaths = 0;
        EventDispatcher.I.AddEventListener<BattleEnemyDeactivatedEvent>(_ => deaths++);
        enemy.Buffer.Register(
            new ReraiseEffect
            {
                ValueType = ValueType.PERCENTAGE,
                EffectiveValue = 50f,
                Duration = 100f,
            },
            false
        );
        // The first lethal hit uses up the reraise, and two steps let the revival finish before
        // the second hit.
        enemy.Combat.DecreaseHealth(5000, null, true, false, false);
        fixture.StepCharacters(2);

        enemy.Combat.DecreaseHealth(5000, null, true, false, false);
        fixture.StepCharacters();

        // Two lethal hits, one event: the death that was revived is not reported as well.
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void An_enemy_that_is_down_or_stiff_neither_thinks_nor_looks_for_a_target()
    {
        fixture.Player("Hero");
        var enemy = fixture.Enemy("Slime");
        // Down for a full second, so the step below falls inside it and no target has been
        // recorded.
        enemy.Locomotor.StartDown(1f, false);

        fixture.StepCharacters();

        Assert.Null(enemy.Combat.mCurrentTarget.GetLast());
        // Ended by hand rather than by waiting; the next steps pick up the hero as target.
        enemy.Locomotor.EndDown();
        fixture.StepCharacters();
        Assert.Equal("Hero", enemy.Combat.CurrentTarget.name);
    }

    [Fact]
    public void Unusable_defaults_are_replaced_at_initialisation()
    {
        var enemy = fixture.Enemy("Slime");
        enemy.Locomotor.MaxSpeed = 0f;
        enemy.Combat.Stagger.Max = 0f;
        enemy.SmashBody.mass = 0f;

        // Each of the three zeros is replaced by its default: speed 2, stagger limit 100 and mass
        // 1.
        enemy.Init();

        Assert.Equal((2f, 100f, 1f), (enemy.Locomotor.MaxSpeed, enemy.Combat.Stagger.Max, enemy.SmashBody.mass));
    }
}
