/*
 * Builds small FlatBuffers tables in memory and checks the lookups and calculations that the
 * extension methods add to them: enemy stats between level steps, stage enemies by quest and
 * level, quest levels by stage, and quest conditions as view models. The stage enemy caches are
 * static and shared by all tables of that type, so the tests that depend on them first call
 * PrepareCache or ClearCache to reach a known state. The shared collection keeps xUnit from
 * running these tests in parallel with others that use it.
 */
using Google.FlatBuffers;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.MasterData;

[Collection(MasterStatics.Name)]
public sealed class EnemyAndStageTests : MasterTestBase
{
    /// <summary>
    /// Makes a table with the given steps for enemy 7 and one extra row for enemy 8 at level 5 with
    /// 1 hp. That row sits between the steps of enemy 7, so a lookup that ignored the enemy id
    /// would give wrong stats.
    /// </summary>
    private static MasterEnemyParameter Steps(params (uint level, uint hp, uint attack)[] steps) =>
        TableFixture.Table(
            MasterEnemyParameter.GetRootAsMasterEnemyParameter,
            steps
                .Select(s =>
                    (Func<FlatBufferBuilder, int>)(
                        b =>
                            MasterEnemyParameterRow.CreateMasterEnemyParameterRow(
                                b,
                                master_enemy_id: 7,
                                enemy_level: s.level,
                                hp: s.hp,
                                attack: s.attack
                            )
                    )
                )
                .Append(b =>
                    MasterEnemyParameterRow.CreateMasterEnemyParameterRow(b, master_enemy_id: 8, enemy_level: 5, hp: 1)
                )
                .ToArray()
        );

    /// <summary>
    /// Between steps the stats are linear: level 5 gives 100 + (1000 - 100) * 4 / 9 = 500. Levels 1
    /// and 10 hit a step exactly. Levels outside the steps, 15 and 0 alike, take the stats of level
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(5u, 500u)]
    [InlineData(1u, 100u)]
    [InlineData(10u, 1000u)]
    [InlineData(15u, 1000u)]
    [InlineData(0u, 1000u)]
    public void Enemy_stats_lie_between_the_steps_around_the_level(uint level, uint hp)
    {
        CalcCharacterParameter stats = Steps((10, 1000, 0), (1, 100, 0)).CalcEnemyParam(7, level);

        // The result carries the level asked for, not that of the step used: 15 stays 15.
        Assert.Equal((7u, level, hp, 0u), (stats.Id, stats.Level, stats.Hp, stats.Mp));
    }

    [Fact]
    public void Enemy_stats_truncate_and_a_falling_stat_falls()
    {
        // Level 2 is halfway between steps 1 and 3: hp is 150, and attack 10.5 is cut to 10. Step
        // 4 must not be used; running from 1 to 4 would give an hp of about 116.
        CalcCharacterParameter stats = Steps((1, 100, 10), (3, 200, 11), (4, 150, 11)).CalcEnemyParam(7, 2);
        // Here hp drops from 300 to 100, so halfway is 200. The columns are unsigned, so 100 - 300
        // would wrap around unless the difference is taken as signed.
        CalcCharacterParameter falling = Steps((1, 300, 10), (3, 100, 11)).CalcEnemyParam(7, 2);

        Assert.Equal((150u, 10u), (stats.Hp, stats.Attack));
        Assert.Equal(200u, falling.Hp);
    }

    [Fact]
    public void An_enemy_without_steps_is_reported()
    {
        // Enemy 9 has no row at all, so the result is null and one error naming the id is
        // recorded.
        Assert.Null(Steps((1, 100, 0)).CalcEnemyParam(9, 1));
        Assert.Equal(["EnemyParameter not found: enemy_id=9"], Errors);
    }

    /// <summary>
    /// Quest 5 level 12 and quest 51 level 2 both read 512 when their digits are run together, so
    /// the rows catch a cache key without a separator.
    /// </summary>
    private static MasterStageEnemy StageEnemies() =>
        TableFixture.Table(
            MasterStageEnemy.GetRootAsMasterStageEnemy,
            b =>
                MasterStageEnemyRow.CreateMasterStageEnemyRow(
                    b,
                    master_quest_id: 5,
                    quest_level: 12,
                    id: 1,
                    master_stage_id: 3,
                    encounter_group: 1
                ),
            b =>
                MasterStageEnemyRow.CreateMasterStageEnemyRow(
                    b,
                    master_quest_id: 5,
                    quest_level: 13,
                    id: 2,
                    master_stage_id: 3,
                    encounter_group: 1
                ),
            b =>
                MasterStageEnemyRow.CreateMasterStageEnemyRow(
                    b,
                    master_quest_id: 5,
                    quest_level: 12,
                    id: 3,
                    master_stage_id: 3,
                    encounter_group: 2,
                    boss: true
                ),
            b => MasterStageEnemyRow.CreateMasterStageEnemyRow(b, master_quest_id: 51, quest_level: 2, id: 4)
        );

    [Fact]
    public void A_quest_level_list_is_cached_with_its_rows_by_id()
    {
        MasterStageEnemy enemies = StageEnemies();
        MasterStageEnemyExtension.PrepareCache();

        // The first request fills both caches, the list under its quest and level and the rows
        // under their ids; the checks below rely on that.
        List<MasterStageEnemyRow> level = enemies.FindAllByMasterQuestIdAndQuestLevel(5, 12);
        MasterStageEnemy empty = TableFixture.Table(MasterStageEnemy.GetRootAsMasterStageEnemy);

        Assert.Equal([1u, 3u], level.Select(r => r.Id));
        Assert.Same(level, enemies.FindAllByMasterQuestIdAndQuestLevel(5, 12));
        // This table has no rows, so the hit can only come from the static id cache filled through
        // the other table.
        Assert.Equal(3u, empty.Find(3).Id);
        Assert.Null(enemies.Find(99));
        // Has to be checked before quest 51 is asked for, as only the one list has been requested
        // so far.
        Assert.Equal(["5-12"], MasterStageEnemyExtension.listCache.Keys);
        Assert.Equal([1u], enemies.FindAllByEncounterGroup(5, 12, 3, 1).Select(r => r.Id));
        Assert.Equal([3u], enemies.FindAllBossByMasterQuestIdAndQuestLevel(5, 12).Select(r => r.Id));
        Assert.Equal([4u], enemies.FindAllByMasterQuestIdAndQuestLevel(51, 2).Select(r => r.Id));
    }

    [Fact]
    public void Without_caches_the_finds_scan_and_asking_for_a_cache_fails()
    {
        MasterStageEnemy enemies = StageEnemies();
        MasterStageEnemyExtension.PrepareCache();
        // Clearing straight after preparing leaves no cache, whatever an earlier test left behind.
        MasterStageEnemyExtension.ClearCache();

        Assert.Equal(2u, enemies.Find(2).Id);
        Assert.NotSame(
            enemies.FindAllByMasterQuestIdAndQuestLevel(5, 12),
            enemies.FindAllByMasterQuestIdAndQuestLevel(5, 12)
        );
        // The last argument demands a cache: with none prepared the call throws instead of falling
        // back to a scan.
        Assert.Throws<InvalidOperationException>(() => enemies.FindAllByMasterQuestIdAndQuestLevel(5, 12, true));
        Assert.Throws<InvalidOperationException>(() => MasterGearExtension.GetInstance().Find(1, true));
    }

    [Fact]
    public void A_stage_of_a_named_map_matches_an_absent_layout_only_with_none()
    {
        // Both rows name the same map and differ only in the layout. The second never sets it, and
        // FlatBuffers reads an unset string as null. The strings are created while the arguments
        // are evaluated, before the row's table is started, as the builder requires.
        MasterQuestLevel levels = TableFixture.Table(
            MasterQuestLevel.GetRootAsMasterQuestLevel,
            b =>
                MasterQuestLevelRow.CreateMasterQuestLevelRow(
                    b,
                    master_quest_id: 1,
                    stage_mapOffset: b.CreateString("cave"),
                    stage_layoutOffset: b.CreateString("")
                ),
            b =>
                MasterQuestLevelRow.CreateMasterQuestLevelRow(
                    b,
                    master_quest_id: 2,
                    stage_mapOffset: b.CreateString("cave")
                )
        );

        // The first row has the right map but a stored layout, so asking with null must pass over
        // it and reach quest 2.
        Assert.Equal(2u, levels.FindByStage("cave", null).MasterQuestId);
        Assert.Equal(1u, levels.FindByStage("cave", "").MasterQuestId);
    }

    [Fact]
    public void Quest_conditions_become_met_view_models()
    {
        MasterQuestCondition conditions = TableFixture.Table(MasterQuestCondition.GetRootAsMasterQuestCondition, b =>
            MasterQuestConditionRow.CreateMasterQuestConditionRow(
                b,
                master_quest_id: 1,
                descriptionOffset: b.CreateString("火属性のみ"),
                image_pathOffset: b.CreateString("icon_fire")
            )
        );

        var models = MasterQuestExtension.CreateQuestConditions(conditions.FindAll(1));

        Assert.Equal(("icon_fire", "火属性のみ", true), (models[0].assetString, models[0].name, models[0].isCleard));
        // A null list of conditions gives an empty result, so callers can loop over it without a
        // check.
        Assert.Empty(MasterQuestExtension.CreateQuestConditions(null));
    }
}
