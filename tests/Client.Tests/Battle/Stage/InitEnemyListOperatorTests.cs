/*
 * Checks how InitEnemyListOperator matches enemies to the locators placed on the maps and sorts
 * them into enemy groups. The constructor fills the master tables and hands the map handler to
 * env; each test then adds maps with Map, may add the enemies of a quest response with Respond,
 * and runs Enter. In a quest battle the response supplies the enemies and the locators have to
 * agree with it. In Test mode the locators themselves decide which enemies exist.
 */
using Corvel.StageBuilder;
using Engine;
using Google.FlatBuffers;
using Nemor;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.Battle.Stage;

/// <summary>
/// Quest 7 level 1 on the map "lay-map": map 1 is stage 71, map 2 stage 72. Stage enemies 701 and 702 (enemy 10,
/// model 100 "en001") stand on stage 71 in encounter groups 1 and 2, 703 on stage 72 in group 1; 704 duplicates
/// 701's group. Enemy 11 is drawn by model 101 "en002".
/// </summary>
[Collection("Kernel")]
public sealed class InitEnemyListOperatorTests : StageBattleFixture
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this object already exists when the
    /// base class receives the same name, and its creation can't rely on anything the base class
    /// sets up.
    /// </summary>
    private readonly MapHandlerComponent handler = new SceneObject("lay-map").AddComponent<MapHandlerComponent>();

    public InitEnemyListOperatorTests()
        : base("lay-map")
    {
        env.QuestId = 7;
        env.QuestLevel = 1;
        env.MapHandler = handler;
        env.StageEnemyMaster = Table(
            b =>
                [
                    StageEnemy(b, 701, 71, 1),
                    StageEnemy(b, 702, 71, 2),
                    StageEnemy(b, 703, 72, 1),
                    StageEnemy(b, 704, 71, 1),
                ],
            MasterStageEnemy.GetRootAsMasterStageEnemy
        );
        env.EnemyMaster = Table(
            b =>
                [
                    MasterEnemyRow.CreateMasterEnemyRow(b, id: 10, master_model_id: 100),
                    MasterEnemyRow.CreateMasterEnemyRow(b, id: 11, master_model_id: 101),
                ],
            MasterEnemy.GetRootAsMasterEnemy
        );
        env.ModelMaster = Table(
            b =>
                [
                    MasterModelRow.CreateMasterModelRow(b, id: 100, model_nameOffset: b.CreateString("en001")),
                    MasterModelRow.CreateMasterModelRow(b, id: 101, model_nameOffset: b.CreateString("en002")),
                ],
            MasterModel.GetRootAsMasterModel
        );
        env.StageMaster = Table(
            b =>
                [
                    MasterStageRow.CreateMasterStageRow(b, id: 71, master_quest_id: 7, map_number: 1),
                    MasterStageRow.CreateMasterStageRow(b, id: 72, master_quest_id: 7, map_number: 2),
                ],
            MasterStage.GetRootAsMasterStage
        );
        // The layout "lay" and the map "map" of this row together spell the name "lay-map" that
        // the handler object and the base class are given.
        env.QuestLevelMaster = Table(
            b =>
                [
                    MasterQuestLevelRow.CreateMasterQuestLevelRow(
                        b,
                        master_quest_id: 7,
                        quest_level: 1,
                        stage_layoutOffset: b.CreateString("lay"),
                        stage_mapOffset: b.CreateString("map")
                    ),
                ],
            MasterQuestLevel.GetRootAsMasterQuestLevel
        );
        // Both enemies have parameters at level 1 only, so an enemy looked up at another level
        // would find no row here.
        env.EnemyParameterMaster = Table(
            b =>
                [
                    .. new uint[] { 10, 11 }.Select(id =>
                        MasterEnemyParameterRow.CreateMasterEnemyParameterRow(
                            b,
                            master_enemy_id: id,
                            enemy_level: 1,
                            hp: 50
                        )
                    ),
                ],
            MasterEnemyParameter.GetRootAsMasterEnemyParameter
        );
    }

    /// <summary>
    /// The rows differ only in id, stage and encounter group. A group number is therefore unique
    /// only within a stage: 701 and 703 are both group 1 and are told apart by stages 71 and 72.
    /// </summary>
    private static int StageEnemy(FlatBufferBuilder b, uint id, uint stage, uint group) =>
        MasterStageEnemyRow.CreateMasterStageEnemyRow(
            b,
            master_quest_id: 7,
            quest_level: 1,
            id: id,
            master_stage_id: stage,
            encounter_group: group,
            master_enemy_id: 10,
            enemy_level: 1
        );

    /// <summary>
    /// Builds a map with one locator for each tuple. Locators keep the order of the arguments in
    /// EnemyList, and maps keep the order of the calls in MapList. The map is returned so that a
    /// test can compare references with it.
    /// </summary>
    private MapElementComponent Map(int number, params (uint Encounter, int Group, string Model)[] locators)
    {
        var map = new SceneObject("map" + number).AddComponent<MapElementComponent>();
        map.MapNumber = number;
        foreach (var (encounter, group, model) in locators)
        {
            var locator = new SceneObject("enemy").AddComponent<MapEnemyLocatorComponent>();
            locator.transform.SetParent(map.transform, false);
            (locator.EncounterGroupId, locator.EnemyGroupId, locator.ModelName) = (encounter, group, model);
            map.EnemyList.Add(locator);
        }
        handler.MapList.Add(map);
        return map;
    }

    /// <summary>
    /// Adds enemies that carry nothing but their stage enemy id, so whatever else the tests read
    /// from them was filled in by Enter.
    /// </summary>
    private void Respond(params uint[] stageEnemyIds)
    {
        foreach (var id in stageEnemyIds)
            env.Enemies.Add(new Environment.EnemyParams { StageEnemyId = id });
    }

    [Fact]
    public void AQuestBattlePlacesEachEnemyOnTheLocatorOfItsEncounterGroupOnItsOwnMap()
    {
        var first = Map(1, (1, 5, ""), (2, 6, ""));
        var second = Map(2, (1, 5, ""));
        // The response starts with the enemy of map 2, so its order differs from the map order.
        // Enemies keeps the response order, while the groups are filled map by map.
        Respond(703, 701, 702);

        new InitEnemyListOperator().Enter(env);

        // Enemy 703 goes from stage 72 to map number 2, and 701 and 702 go from stage 71 to map
        // number 1. Both maps have a locator for encounter group 1, so the stage has to decide
        // between them.
        Assert.Equal([second, first, first], env.Enemies.Select(e => e.Map));
        Assert.Equal([first.EnemyList[0], first.EnemyList[1]], env.Enemies.Skip(1).Select(e => e.MapInfo));
        Assert.Equal([5, 6], env.EnemyGroups.Keys);
        // Groups fill map by map, so the first map's enemy leads group 5.
        Assert.Equal([701u, 703u], env.EnemyGroups[5].Select(e => e.StageEnemyId));
        Assert.All(env.Enemies, e => Assert.Equal(("en001", 1u), (e.ModelInfo.ModelName, e.Parameter.Level)));
    }

    [Fact]
    public void AnEmptyResponseOnAMapWithoutLocatorsGivesNoEnemies()
    {
        Map(1);

        new InitEnemyListOperator().Enter(env);

        Assert.Empty(env.Enemies);
        Assert.Empty(env.EnemyGroups);
    }

    /// <summary>
    /// In the first case 701 and 704 both want the only locator of group 1; 701 takes it and 704 is
    /// left without a place. In the second, the locator of group 2 finds no enemy, because 702 is
    /// not in the response. In the third, id 799 has no stage enemy row.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 701, 704, 702 }, "Failed to initialize: StageEnemyId=704")]
    [InlineData(new uint[] { 701 }, "EncounterGroup not defined in master: 2 (mapNum=1)")]
    [InlineData(new uint[] { 799 }, "StageEnemy not found: id=799")]
    public void AQuestBattleWhoseEnemiesAndLocatorsDisagreeStops(uint[] response, string message)
    {
        Map(1, (1, 5, ""), (2, 6, ""));
        Respond(response);

        var error = Assert.Throws<InvalidOperationException>(() => new InitEnemyListOperator().Enter(env));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void OtherBattlesReadEnemiesFromTheLocatorsAndPutNamedModelsInGroupZeroAtLevelOne()
    {
        env.Mode = Environment.EMode.Test;
        // The first locator names no model, so encounter group 2 leads to stage enemy 702. The
        // second names en002, which leads through model 101 to enemy 11; it has no stage enemy
        // row, and its own group 9 gives way to group 0.
        Map(1, (2, 6, ""), (0, 9, "en002"));

        new InitEnemyListOperator().Enter(env);

        // A missing stage enemy row is shown as 0, so the second entry stands for the enemy found
        // by its model name.
        Assert.Equal([702u, 0u], env.Enemies.Select(e => e.StageEnemyInfo?.Id ?? 0));
        Assert.Equal([6, 0], env.EnemyGroups.Keys);
        Assert.Equal(11u, env.EnemyGroups[0].Single().MasterInfo.Id);
        Assert.Null(env.EnemyGroups[0].Single().StageEnemyInfo);
    }

    [Fact]
    public void OtherBattlesWithoutAStageEnemyForALocatorStop()
    {
        env.Mode = Environment.EMode.Test;
        // Quest 7 has no stage enemy in encounter group 3, and the locator names no model that
        // could be used instead.
        Map(1, (3, 6, ""));

        var error = Assert.Throws<InvalidOperationException>(() => new InitEnemyListOperator().Enter(env));

        Assert.Equal("encounter group not found: questId=7, level=1, encounterGroup=3", error.Message);
    }
}
