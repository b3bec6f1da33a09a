/*
 * Runs the build steps that create players, enemies and gimmicks, and checks what each created
 * object is linked to: monitors, maps, master rows and target markers. A test fills the shared
 * build environment with templates and small FlatBuffers tables, calls Enter on one operator, and
 * reads the results from the environment or the battle state. The ids in the tables must agree
 * with one another, because the operators follow them from row to row. Helpers at the end build
 * the common enemy and gimmick set-ups.
 */
using Corvel.AssetLink;
using Corvel.StageBuilder;
using Engine;
using Google.FlatBuffers;
using Nemor;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.Battle.Stage;

/// <summary>The build steps that make the party and the enemies hand each one to the battle's triggers.</summary>
[Collection("Kernel")]
public sealed class CreateCharacterObjectOperatorTests : StageBattleFixture
{
    public CreateCharacterObjectOperatorTests()
        : base("a-b")
    {
        // The tree of Root, Surface and World is complete before Root wraps it; the marker test
        // later expects enemy markers under that World node.
        var root = new SceneObject("Root");
        var surface = new SceneObject("Surface");
        surface.transform.SetParent(root.transform, false);
        new SceneObject("World").transform.SetParent(surface.transform, false);
        state.Root = new Root(root);
    }

    [Fact]
    public void EveryPartyMemberIsWatchedThroughItsOwnMonitor()
    {
        env.PlayerObject = new SceneObject("PlayerTemplate").AddComponent<Player>();
        var builder = new FlatBufferBuilder(64);
        // Finish has to come before the buffer is read, since the row is a view over the finished
        // bytes.
        builder.Finish(MasterCharacterRow.CreateMasterCharacterRow(builder, master_character_group_id: 9));
        var row = MasterCharacterRow.GetRootAsMasterCharacterRow(builder.DataBuffer);
        env.Players.Add(new Environment.PlayerParams { CharacterMaster = row });
        // Both members share one row, so only the created players can tell the monitors apart.
        env.Players.Add(new Environment.PlayerParams { CharacterMaster = row });

        new CreatePlayerObjectOperator().Enter(env);

        var monitors = state.assetLink.Actors.OfType<PlayerMonitor>().ToList();
        // Compares order as well as content: one monitor per player, in the order of the party.
        Assert.Equal(env.Players.Select(p => p.Player), monitors.Select(m => m.character));
        Assert.All(env.Players, p =>
            Assert.Same(p.Player.PlayerMonitor, monitors.Single(m => m.character == p.Player))
        );
    }

    [Theory]
    [InlineData(Environment.EMode.Multi, true)]
    [InlineData(Environment.EMode.Online, false)]
    public void OnlyARoomBattleBindsEachCharacterAndItsRoomPlayer(Environment.EMode mode, bool bound)
    {
        env.Mode = mode;
        env.PlayerObject = new SceneObject("PlayerTemplate").AddComponent<Player>();
        var builder = new FlatBufferBuilder(64);
        builder.Finish(MasterCharacterRow.CreateMasterCharacterRow(builder, master_character_group_id: 9));
        var client = new Nemor.MultiplayerMode.RoomvanePlayer(3, "p", true);
        env.Players.Add(
            new Environment.PlayerParams
            {
                CharacterMaster = MasterCharacterRow.GetRootAsMasterCharacterRow(builder.DataBuffer),
                Client = client,
            }
        );

        new CreatePlayerObjectOperator().Enter(env);

        var player = env.Players[0].Player;
        // ReferenceEquals tests plain identity and so bypasses the engine's own equality for its
        // objects.
        Assert.Equal(bound, ReferenceEquals(client, player.Client));
        Assert.Equal(bound, ReferenceEquals(player, client.Owner));
    }

    [Fact]
    public void EveryEnemyIsWatchedThroughItsOwnMonitor()
    {
        // A null stage row is accepted here, since monitors do not depend on it.
        CreateTwoEnemies(stageEnemy: null);

        var watched = state.assetLink.Actors.OfType<EnemyMonitor>().Select(m => m.character);
        Assert.Equal(env.EnemyGroups[1].Select(e => e.Enemy), watched);
    }

    // A map change hands its way-finding mesh to the enemies of that map, so each enemy knows the map it stands on.
    [Fact]
    public void EveryEnemyKnowsItsGroupAndTheMapItStandsOn()
    {
        CreateTwoEnemies(stageEnemy: null);

        Assert.All(env.EnemyGroups[1], entry =>
        {
            Assert.Equal(1, entry.Enemy.GroupNum);
            // Checked first, because two nulls would also count as the same map.
            Assert.NotNull(entry.Map);
            Assert.Same(entry.Map, entry.Enemy.Map);
        });
    }

    // The cockpit's enemy panel and damage detail read the stage-enemy and model rows from the enemy's master data.
    [Fact]
    public void EveryEnemyCarriesItsStageEnemyAndModelRows()
    {
        // The stage row has id 7 and points to enemy 10, the id that CreateTwoEnemies gives its
        // enemy row.
        var stageEnemy = Table(
                b => [MasterStageEnemyRow.CreateMasterStageEnemyRow(b, id: 7, master_enemy_id: 10)],
                MasterStageEnemy.GetRootAsMasterStageEnemy
            )
            .GetData(0);
        CreateTwoEnemies(stageEnemy);

        Assert.All(env.EnemyGroups[1], entry =>
        {
            var data = entry.Enemy.MasterData;
            Assert.Equal(7u, data.StageEnemy.Id);
            // Same asks for the very row object that was put into the environment, not one with
            // equal values.
            Assert.Same(entry.MasterInfo, data.EnemyMaster);
            Assert.Equal(100u, data.ModelInfo.Id);
            Assert.Equal("Slime", data.ModelName);
            Assert.Same(entry.Parameter, data.Parameter);
        });
    }

    // A boss gets the boss marker, others the common one; each lies hidden under the world node, scaled by the
    // enemy row's marker scale with X standing in for the row's missing Y.
    [Theory]
    [InlineData(true, "BossRing")]
    [InlineData(false, "Ring")]
    public void EveryEnemyGetsTheMarkerOfItsKindUnderTheWorld(bool boss, string ring)
    {
        // Both templates are set before CreateTwoEnemies, which runs the operator, and both are
        // present in either case, so the choice depends on the boss flag alone.
        env.TargetMarker = Marker("Ring");
        env.BossTargetMarker = Marker("BossRing");
        var stageEnemy = Table(
                b => [MasterStageEnemyRow.CreateMasterStageEnemyRow(b, id: 7, master_enemy_id: 10, boss: boss)],
                MasterStageEnemy.GetRootAsMasterStageEnemy
            )
            .GetData(0);
        CreateTwoEnemies(stageEnemy);

        Assert.All(env.EnemyGroups[1], entry =>
        {
            var marker = entry.Enemy.TargetMarker;
            // The first child's name tells which template the marker was made from.
            Assert.Equal(ring, marker.MarkerObject.transform.GetChild(0).sceneObject.name);
            Assert.Same(state.Root.World, marker.MarkerObject.transform.parent);
            Assert.Same(entry.Enemy.transform, marker.Target);
            // The row gives X = 2 and Z = 3, so X fills the middle value; a gimmick's marker has 1
            // there instead.
            Assert.Equal(new Vector3(2f, 2f, 3f), marker.MarkerObject.transform.localScale);
            Assert.False(marker.Active);
        });
    }

    // A gimmick that party members can target carries the common marker, kept under its map's gimmick layer with
    // the gimmick row's marker scale (no Y scale: 1 stands for it).
    [Fact]
    public void ATargetableGimmickGetsTheCommonMarkerUnderItsGimmickLayer()
    {
        SmashEngine.CollisionLayers.Apply();
        env.TargetMarker = Marker("Ring");
        // Ids 11 and 50 are the ones the rows ask for, so both lookups succeed.
        var map = OneGimmickPoint(gimmickRowId: 11, modelRowId: 50);

        new CreateGimmickGroupOperator().Enter(env);

        // The gimmick is found under the name of its map point, Jewel.
        var marker = state.newGimmickManager.Find("Jewel").GetComponent<TargetMarkerComponent>();
        Assert.Equal("Ring", marker.MarkerObject.transform.GetChild(0).sceneObject.name);
        Assert.Same(map.GimmickLayer.transform, marker.MarkerObject.transform.parent);
        Assert.Equal(new Vector3(2f, 1f, 3f), marker.MarkerObject.transform.localScale);
        Assert.False(marker.Active);
    }

    // The stage gimmick row names gimmick 11, whose row names model 50: a table that lacks either stops the build.
    [Theory]
    [InlineData(12u, 50u, "Gimmick not found: 11")]
    [InlineData(11u, 51u, "Model not found: 50")]
    public void AGimmickWhoseRowsNameMissingRowsStopsTheBuildByName(uint gimmickRowId, uint modelRowId, string message)
    {
        SmashEngine.CollisionLayers.Apply();
        OneGimmickPoint(gimmickRowId, modelRowId);

        var error = Assert.Throws<InvalidOperationException>(() => new CreateGimmickGroupOperator().Enter(env));

        Assert.Equal(message, error.Message);
    }

    // One map with one jewel point of encounter group 7, whose stage gimmick row names gimmick 11; the gimmick and
    // model tables hold one row each under the given ids.
    private MapElementComponent OneGimmickPoint(uint gimmickRowId, uint modelRowId)
    {
        // Stage id 3 is repeated in the stage gimmick row below, and that row's encounter group 7
        // matches the point's, which is how the row and the point meet.
        env.StageMaster = Table(b => [MasterStageRow.CreateMasterStageRow(b, id: 3)], MasterStage.GetRootAsMasterStage);
        env.StageGimmickMaster = Table(
            b =>
                [
                    MasterStageGimmickRow.CreateMasterStageGimmickRow(
                        b,
                        id: 9,
                        master_stage_id: 3,
                        encounter_group: 7,
                        master_gimmick_id: 11
                    ),
                ],
            MasterStageGimmick.GetRootAsMasterStageGimmick
        );
        // The model id here is fixed at 50 whatever modelRowId is, which lets a caller break the
        // link to the model table. search_target makes the gimmick targetable, so it gets a
        // marker, and the marker scale has no Y.
        env.GimmickMaster = Table(
            b =>
                [
                    MasterGimmickRow.CreateMasterGimmickRow(
                        b,
                        id: gimmickRowId,
                        master_model_id: 50,
                        model_scale_x: 1f,
                        model_scale_y: 1f,
                        model_scale_z: 1f,
                        search_target: true,
                        marker_scale_x: 2f,
                        marker_scale_z: 3f
                    ),
                ],
            MasterGimmick.GetRootAsMasterGimmick
        );
        env.ModelMaster = Table(
            b => [MasterModelRow.CreateMasterModelRow(b, id: modelRowId)],
            MasterModel.GetRootAsMasterModel
        );
        var handler = new SceneObject("Map").AddComponent<MapHandlerComponent>();
        var map = new SceneObject("Area1").AddComponent<MapElementComponent>();
        // The layer is created and attached to the map by hand, because the marker is expected to
        // end up under it.
        map.GimmickLayer = new SceneObject("Gimmicks");
        map.GimmickLayer.transform.SetParent(map.transform, false);
        var point = new SceneObject("Jewel").AddComponent<HealHpAffordanceParameterComponent>();
        point.EncounterGroup = 7;
        point.ColliderType = CityFormatGimmickRepresentation.EColliderType.None;
        point.Parameter = new HealHpAffordanceParameter();
        // The point must be in the map's list and the map in the handler's, as this is the route
        // from the environment to the point.
        map.GimmickList.Add(point);
        handler.MapList.Add(map);
        env.MapHandler = handler;
        return map;
    }

    private static SceneObject Marker(string ring)
    {
        var marker = new SceneObject("Marker");
        // The template's only child carries the mesh and the given name, so a copy can be
        // recognised by that child.
        var child = new SceneObject(ring);
        child.AddComponent<MeshDrawable>();
        child.transform.SetParent(marker.transform, false);
        return marker;
    }

    /// <summary>
    /// Builds group 1 with two enemies and runs the enemy operator at the end, so anything else a
    /// test wants in the environment must be set before this call.
    /// </summary>
    private void CreateTwoEnemies(MasterStageEnemyRow stageEnemy)
    {
        var template = new SceneObject("EnemyTemplate");
        template.AddComponent<CombatComponent>();
        template.AddComponent<TargetMarkerComponent>();
        // The environment keeps the Enemy component; the combat and marker components sit on the
        // same template object.
        env.EnemyObject = template.AddComponent<Enemy>();
        env.BattleConfigParameter = new BattleConfigParameter();
        // Model id 100 here matches the model row below. The marker scale gives X and Z only.
        var enemyRow = Table(
                b =>
                    [
                        MasterEnemyRow.CreateMasterEnemyRow(
                            b,
                            id: 10,
                            master_model_id: 100,
                            marker_scale_x: 2f,
                            marker_scale_z: 3f
                        ),
                    ],
                MasterEnemy.GetRootAsMasterEnemy
            )
            .GetData(0);
        // The string is created while the arguments are evaluated, before the row's table is
        // started; FlatBuffers does not allow a string to be built inside an open table.
        var modelRow = Table(
                b => [MasterModelRow.CreateMasterModelRow(b, id: 100, model_nameOffset: b.CreateString("Slime"))],
                MasterModel.GetRootAsMasterModel
            )
            .GetData(0);
        var parameterRow = Table(
                b => [MasterEnemyParameterRow.CreateMasterEnemyParameterRow(b, hp: 100)],
                MasterEnemyParameter.GetRootAsMasterEnemyParameter
            )
            .GetData(0);
        var parameter = new CalcCharacterParameter(parameterRow, null, 1);
        // The key 1 is the number the enemies must later report as their group. Both entries share
        // their rows and parameter but not their map.
        env.EnemyGroups[1] =
        [
            Enemy(enemyRow, modelRow, parameter, stageEnemy),
            Enemy(enemyRow, modelRow, parameter, stageEnemy),
        ];

        new CreateEnemyObjectOperator().Enter(env);
    }

    /// <summary>
    /// Makes a fresh locator and a fresh map on each call, so two enemies built from the same rows
    /// still stand on different maps.
    /// </summary>
    private static Environment.EnemyParams Enemy(
        MasterEnemyRow enemyRow,
        MasterModelRow modelRow,
        CalcCharacterParameter parameter,
        MasterStageEnemyRow stageEnemy
    ) =>
        new()
        {
            StageEnemyInfo = stageEnemy,
            MasterInfo = enemyRow,
            ModelInfo = modelRow,
            Parameter = parameter,
            MapInfo = new SceneObject("Locator").AddComponent<MapEnemyLocatorComponent>(),
            Map = new SceneObject("Area1").AddComponent<MapElementComponent>(),
        };
}
