using ContentCompiler.Maps;
using ContentCompiler.Models;

namespace ContentCompiler.Tests.Maps;

public sealed class MapCompilerTests : IDisposable
{
    private const string File = "map/prefabs/test-map/test-map.map";
    private readonly string content = Path.Combine(Path.GetTempPath(), "maps-" + Guid.NewGuid().ToString("N"));

    public MapCompilerTests()
    {
        TemplateComponents.RegisterDefaults();
        Directory.CreateDirectory(content);
        // The walk by the cursor takes the hero's radius from the body every hero is built on.
        Write(
            "kit/characters/humanoid.yaml",
            "colliders:\n  - { shape: capsule, kind: push, at: [0, 0.7, 0], radius: 0.3, height: 1.4 }\n"
        );
        // A barrier 10.4 wide and 0.8 deep, as wide as the fixtures' first area.
        Write(
            "kit/characters/gimmick.yaml",
            "colors: { dark: \"#2c2a44\" }\nbones:\n  - { name: Hips, at: [0, 0, 0] }\nparts: []\n"
        );
        Write(
            "characters/models/gate/gate.model",
            "use: gimmick\nparts:\n  - { bone: Hips, at: [0, 0.1, 0], size: [10.4, 0.2, 0.8], color: dark }\n"
                + "colliders:\n  - { shape: box, kind: push, at: [0, 1.2, 0], size: [10.4, 2.4, 0.8] }\n"
        );
    }

    public void Dispose() => Directory.Delete(content, true);

    private void Write(string relative, string text)
    {
        var full = Path.Combine(content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        System.IO.File.WriteAllText(full, text);
    }

    private MapData Compile(string text)
    {
        Write(File, text);
        return MapDecoder.Read(new MapCompiler(content).CompileBytes(File, "test-map"));
    }

    private RecipeException Fails(string text) => Assert.Throws<RecipeException>(() => Compile(text));

    // Quest 9001 at level 1 on this map, its two stages, and the given stage enemy rows.
    private void QuestOfTwoStages(string enemyRows)
    {
        Write(
            StageTables.QuestLevels,
            "master_quest_id,quest_level,stage_map,stage_layout,clear_map\n9001,1,map,test,\n"
        );
        Write(StageTables.Stages, "id,master_quest_id,map_number\n90011,9001,1\n90012,9001,2\n");
        StageEnemies(enemyRows);
    }

    private void StageEnemies(string rows) =>
        Write(
            StageTables.StageEnemies,
            "master_quest_id,quest_level,id,master_stage_id,encounter_group,include_clear_target\n" + rows
        );

    // The second area of the fixtures: a next point that wakes its group.
    private const string SecondArea = """
          - name: Area2
            floor: [[-40, 0, -30, 10]]
            enemies:
              - { at: [-35, 5], group: 2, encounter: 2 }
            gimmicks:
              - { name: Next, kind: SetNextPoint, at: [-35, 1], collider: None, params: { isActivateEnemy: true, groupId: 2 } }
        """;

    // Two areas: a start point and an ambush in the first, a map change, a next point and its enemies in the second.
    private const string Good =
        """
            theme: forest
            areas:
              - name: Area1
                floor: [[-6, 0, 4, 20]]
                props: [[pine, -5, 3], { kind: tree, at: [2, 1], culling: 1 }]
                enemies:
                  - { at: [0, 10], group: 1, encounter: 1 }
                gimmicks:
                  - { name: Start, kind: SetStartPoint, at: [0, 2], collider: None }
                  - { name: Ambush, kind: ActivateEnemy, at: [0, 6], size: [8, 2, 1], params: { groupId: 1 } }
                  - { name: Exit, kind: ChangeMap, at: [0, 19], params: { isBoss: false } }
                  - { name: Gate, kind: WatchEnemyGroup, model: gate, at: [-1, 16], collider: None, params: { active: true, groupId: 1 } }
            """
        + "\n"
        + SecondArea;

    [Fact]
    public void A_map_compiles_to_walled_areas_with_its_locators()
    {
        var map = Compile(Good);

        Assert.Equal(["Area1", "Area2"], map.areas.Select(a => a.name));
        Assert.Equal([1, 2], map.areas.Select(a => a.number));
        // A 10 by 20 floor has 60 unit edges on its outline.
        Assert.Equal(60, map.areas[0].walls.Count);
        Assert.Equal(1, map.areas[0].props[1].culling);
        var asset = MapDecoder.Decode("test-map", MapDecoder.Write(map));
        var handler = asset.GetComponent<MapHandlerComponent>()!;
        var area = handler.MapList[0];
        Assert.Equal(4, area.GimmickList.Count);
        Assert.IsType<SetStartPointAffordanceParameterComponent>(area.GimmickList[0]);
        Assert.Equal(1, ((ActivateEnemyAffordanceParameter)area.GimmickList[1].Parameter).groupId);
        Assert.False(((ChangeMapAffordanceParameter)area.GimmickList[2].Parameter).isBoss);
        Assert.Single(area.CullingList);
        Assert.Equal(60, area.WallLayer.transform.childCount - 1);
        var floor = MapDecoder.FloorVertices(area.TileLayer).ToList();
        Assert.All(floor, v => Assert.True(v.y == 0f && v.x == MathF.Round(v.x) && v.z == MathF.Round(v.z)));
    }

    [Theory]
    [InlineData("floor: [[-6, 0, 4, 20]]", "floor: [[-6, 0, 4.5, 20]]", 4, "one-unit lattice")]
    [InlineData("floor: [[-6, 0, 4, 20]]", "floor: [[-6, 0, 9, 20]]", 4, "leaves the play area")]
    [InlineData("at: [0, 10], group: 1", "at: [0, 1, 10], group: 1", 7, "flat at y = 0")]
    [InlineData("at: [0, 10], group: 1", "at: [0, 30], group: 1", 7, "stands off the floor")]
    [InlineData("name: Ambush", "name: Start", 10, "used twice")]
    [InlineData("params: { groupId: 1 }", "params: { groupId: 0 }", 10, "shows group groupId 0")]
    [InlineData("kind: ActivateEnemy", "kind: Lever", 10, "no gimmick kind Lever")]
    [InlineData("params: { groupId: 1 }", "params: { groupid: 1 }", 10, "has no value groupid")]
    [InlineData("params: { isBoss: false }", "params: { }", 11, "leaves the screen black")]
    [InlineData(
        "at: [0, 2], collider: None }",
        "at: [0, 2], collider: None, params: { isActivateEnemy: true, groupId: 1 } }",
        9,
        "wakes groups only when walked into"
    )]
    [InlineData(GateLine, "", 11, "test-map Area1: she reaches the way out Exit at")]
    [InlineData("at: [-1, 16]", "at: [3, 16]", 11, "while group 1 (a foe at (0, 10)) stands")]
    // A gap of 0.2 by the wall, narrower than the hero, does not hold her: pushed aside, she slips through.
    [InlineData("at: [-1, 16]", "at: [-0.3, 16]", 11, "while group 1 (a foe at (0, 10)) stands")]
    [InlineData("active: true, groupId: 1", "active: true, groupId: 2", 11, "she reaches the way out Exit")]
    [InlineData(GateLine, GateLine + WarpLine, 13, "test-map Area1: the warp Warp sets her down at (0, 18), from")]
    [InlineData("[pine, -5, 3]", "[pines, -5, 3]", 5, "no prop pines")]
    [InlineData("floor: [[-6, 0, 4, 20]]", "floor: [[-6, 0, 4, 20]]\n    tilt: 3", 5, "unknown key tilt")]
    public void Each_rule_is_reported_at_its_line(string from, string to, int line, string message)
    {
        var bad = Fails(Good.Replace(from, to, StringComparison.Ordinal));

        Assert.Contains(message, bad.Message, StringComparison.Ordinal);
        Assert.Equal(line, bad.line);
        Assert.Equal(File, bad.file);
    }

    // The first area's barrier, and a warp by its way in that sets her down past it, by the way out.
    private const string GateLine =
        "      - { name: Gate, kind: WatchEnemyGroup, model: gate, at: [-1, 16], collider: None, params: { active: true, groupId: 1 } }\n";
    private const string WarpLine =
        "      - { name: Warp, kind: Warp, at: [3, 3], collider: Sphere, size: [1, 1, 1], params: { position: [0, 0, 18], angle: 0 } }\n";

    [Fact]
    public void A_warp_sets_her_down_before_the_barrier_and_the_barrier_watches_the_group_woken_last()
    {
        // Set down short of the barrier, the warp takes her past no foe.
        Compile(Good.Replace(GateLine, GateLine + WarpLine.Replace("[0, 0, 18]", "[0, 0, 12]")));

        // A second group woken only once the first has fallen: a barrier that watches it stands while either does;
        // one that watches the first alone opens with the second still standing.
        var twoGroups = Good.Replace(
                "      - { at: [0, 10], group: 1, encounter: 1 }\n",
                "      - { at: [0, 10], group: 1, encounter: 1 }\n      - { at: [0, 12], group: 3, encounter: 3 }\n"
            )
            .Replace(
                GateLine,
                "      - { name: Watch, kind: WatchEnemyGroup, at: [0, 4], collider: None, params: { active: true, groupId: 1, nextGroupId: 3 } }\n"
                    + GateLine.Replace("groupId: 1 }", "groupId: 3 }")
            );
        Compile(twoGroups);
        var bad = Fails(twoGroups.Replace("active: true, groupId: 3 }", "active: true, groupId: 1 }"));
        Assert.Contains("test-map Area1: she reaches the way out Exit at", bad.Message);
        Assert.Contains("while group 3 (a foe at (0, 12)) stands", bad.Message);
        Assert.Equal((File, 12), (bad.file, bad.line));
    }

    [Fact]
    public void There_is_one_start_point_and_each_later_area_has_a_next_point()
    {
        Assert.Contains("exactly one start point", Fails(Good.Replace("SetStartPoint", "SetNextPoint")).Message);
        Assert.Contains(
            "needs a next point",
            Fails(
                Good.Replace("kind: SetNextPoint", "kind: SetStartPoint")
                    .Replace("name: Start, kind: SetStartPoint", "name: Start, kind: Warp")
            ).Message
        );
    }

    [Fact]
    public void An_enemy_group_that_nothing_activates_is_refused() =>
        Assert.Contains(
            "activated by no trigger",
            Fails(Good.Replace("group: 2, encounter: 2", "group: 5, encounter: 2")).Message
        );

    [Fact]
    public void A_boss_after_a_boss_map_change_lets_the_default_stand()
    {
        var map = Compile(
            Good.Replace("params: { isBoss: false }", "params: { }")
                .Replace("group: 2, encounter: 2 }", "group: 2, encounter: 2, boss: true }")
        );

        Assert.Equal(2, map.areas.Count);
    }

    [Fact]
    public void Enemy_points_match_the_stage_enemy_rows_and_every_quest_has_a_clear_target()
    {
        QuestOfTwoStages("9001,1,1,90011,1,false\n9001,1,2,90012,2,false\n9001,1,3,90012,3,false\n");
        Write(
            StageTables.StageGimmicks,
            "master_quest_id,quest_level,id,master_stage_id,encounter_group,include_clear_target\n"
        );

        var unmatched = Fails(Good);
        Assert.Contains("places 1 enemies for 2 stage enemy rows", unmatched.Message);
        Assert.Contains("no point for encounter group 3", unmatched.Message);

        StageEnemies("9001,1,1,90011,1,false\n9001,1,2,90012,2,false\n");
        var instantWin = Fails(Good);
        Assert.Equal((StageTables.QuestLevels, 2), (instantWin.file, instantWin.line));
        Assert.Contains("no clear target", instantWin.Message);
    }

    [Fact]
    public void A_jewel_heals_by_its_gimmick_row_and_every_encounter_of_a_gimmick_has_its_stage_row()
    {
        QuestOfTwoStages("9001,1,1,90011,1,true\n9001,1,2,90012,2,false\n");
        Write(
            StageTables.StageGimmicks,
            "master_quest_id,quest_level,id,master_stage_id,encounter_group,master_gimmick_id\n"
                + "9001,1,11,90011,4,4\n"
        );
        Write(StageTables.Gimmicks, "id,type,heal\n4,TOUCH_OBJECT,3000\n");
        const string Jewel =
            "      - { name: Jewel, kind: HealHp, at: [0, 14], collider: Sphere, size: [1, 1, 1], encounter: 4 }\n";
        var withJewel = Good.Replace("params: { isBoss: false } }\n", "params: { isBoss: false } }\n" + Jewel);

        Assert.Equal(4, Compile(withJewel).areas[0].gimmicks.Single(g => g.name == "Jewel").encounter);
        Assert.Contains("heals nothing", Fails(withJewel.Replace(", encounter: 4 }", " }")).Message);
        var noRow = Fails(withJewel.Replace("encounter: 4", "encounter: 5"));
        Assert.Contains("no stage gimmick row of quest 9001 level 1 has encounter group 5", noRow.Message);
        Write(StageTables.Gimmicks, "id,type,heal\n4,TOUCH_OBJECT,0\n");
        var healsZero = Fails(withJewel);
        Assert.Equal((StageTables.StageGimmicks, 2), (healsZero.file, healsZero.line));
        Assert.Contains("heals 0", healsZero.Message);
    }

    [Fact]
    public void A_win_map_shows_scenery_along_its_staging_line()
    {
        const string Win = """
            theme: dusk
            win: true
            areas:
              - name: Win
                floor: [[-80, -2, -70, 78]]
                props: [[tree, -78, 5], [tree, -78, 15], [tree, -72, 25], [pine, -72, 35], [bush, -78, 45], [tree, -72, 55], [tree, -78, 65], [lantern, -72, 72]]
            """;

        Assert.True(Compile(Win).win);
        Assert.Contains("is bare", Fails(Win.Replace("[[-80, -2, -70, 78]]", "[[-80, -2, -70, 60]]")).Message);
        Assert.Contains("scenery along its line", Fails(Win.Replace("[tree, -78, 5], ", "")).Message);
    }

    // A road that runs north and turns west to the way out, with a bird in the bend's inner corner, in sight from
    // all the road below it, and one at the way out.
    private const string Bend =
        """
            theme: forest
            areas:
              - name: Area1
                floor: [[-6, 0, 4, 20], [-24, 12, -6, 20]]
                enemies:
                  - { at: [0, 8], group: 1, encounter: 1 }
                gimmicks:
                  - { name: Start, kind: SetStartPoint, at: [0, 2], collider: None }
                  - { name: Ambush, kind: ActivateEnemy, at: [0, 5], size: [10, 2, 1], params: { groupId: 1, gimmickGroupId: 7 } }
                  - { name: Corner, kind: NaviBird, at: [-6, 16], size: [6, 2, 6], group: 7, params: { watchGroupId: 1 } }
                  - { name: Bird, kind: NaviBird, at: [-18, 18], size: [2, 2, 4], group: 7, params: { watchGroupId: 1 } }
                  - { name: Exit, kind: ChangeMap, at: [-22.5, 17], size: [1, 2, 6], params: { isBoss: false } }
                  - { name: Gate, kind: WatchEnemyGroup, model: gate, at: [-20, 17], yaw: 90, collider: None, params: { active: true, groupId: 1 } }
            """
        + "\n"
        + SecondArea;

    [Fact]
    public void The_walk_by_the_cursor_follows_birds_round_a_bend_to_the_way_out() => Compile(Bend);

    // A bird of a group shown in the first area stands in the second, watching a group that fell there: the cursor
    // comes on as she enters, and leads her up the long road to the way out, which she cannot see from the start.
    private static readonly string Carried =
        """
            theme: forest
            areas:
              - name: Area1
                floor: [[-6, 0, 4, 20]]
                enemies:
                  - { at: [0, 8], group: 1, encounter: 1 }
                gimmicks:
                  - { name: Start, kind: SetStartPoint, at: [0, 2], collider: None }
                  - { name: Ambush, kind: ActivateEnemy, at: [0, 5], size: [10, 2, 1], params: { groupId: 1, gimmickGroupId: 7 } }
                  - { name: Bird, kind: NaviBird, at: [0, 17], size: [10, 2, 3], group: 7, params: { watchGroupId: 1 } }
                  - { name: Exit, kind: ChangeMap, at: [0, 19.5], size: [10, 2, 1], params: { isBoss: false } }
                  - { name: Gate, kind: WatchEnemyGroup, model: gate, at: [-1, 15], collider: None, params: { active: true, groupId: 1 } }
              - name: Area2
                floor: [[-70, 0, -60, 40]]
                gimmicks:
                  - { name: Next2, kind: SetNextPoint, at: [-65, 1], collider: None }
                  - { name: Bird2, kind: NaviBird, at: [-65, 36], size: [10, 2, 2], group: 7, params: { watchGroupId: 1 } }
                  - { name: Exit2, kind: ChangeMap, at: [-65, 39.5], size: [10, 2, 1], params: { isBoss: false } }
            """
        + "\n"
        + SecondArea.Replace("Area2", "Area3", StringComparison.Ordinal);

    [Fact]
    public void A_bird_shown_before_its_area_is_entered_switches_the_cursor_on_there()
    {
        Compile(Carried);
        Assert.Contains(
            // A bird whose group never falls leaves the cursor out as she enters, with no foe of this area in sight.
            "test-map Area2: entered at (-65, 1) with no cursor and no foe in sight",
            Fails(
                Carried.Replace(
                    "-65, 36], size: [10, 2, 2], group: 7, params: { watchGroupId: 1",
                    "-65, 36], size: [10, 2, 2], group: 7, params: { watchGroupId: 3",
                    StringComparison.Ordinal
                )
            ).Message,
            StringComparison.Ordinal
        );
    }

    [Theory]
    // Without the bird at the bend the way out's bird stands behind the hedge of the corner: from where the fight
    // ends the cursor points into the hedge.
    [InlineData(
        "      - { name: Corner, kind: NaviBird, at: [-6, 16], size: [6, 2, 6], group: 7, params: { watchGroupId: 1 } }\n",
        "",
        10,
        "Area1: at (0, 8) the cursor points at the bird Bird across the wall at (-7.5, 12)"
    )]
    // A bird at the bend that stands back from the arm's mouth, across the road: a drag held right after the fight
    // and the cursor's way back from the hedge carry her on through it, and the way out's bird is then behind her.
    [InlineData(
        "at: [-6, 16], size: [6, 2, 6]",
        "at: [0, 16], size: [12, 2, 2]",
        11,
        "Area1: at (1.7, 17.8) the cursor flips back behind her, to the bird Bird (set out from Start at (0, 2), the fight with group 1 ending at (0, 8), a drag held right of the cursor at (0, 8))"
    )]
    // A small bird off to the side of the fight: a drag held right takes her back down the road, and the cursor's way
    // to it from there, which the view shows flatter than it lies, runs her along below it and past it.
    [InlineData(
        "at: [-6, 16], size: [6, 2, 6]",
        "at: [3, 5], size: [1, 2, 1]",
        10,
        "Area1: at (3.4, 3.7) the cursor flips back behind her, to the bird Corner (set out from Start at (0, 2), the fight with group 1 ending at (0, 8), a drag held right of the cursor at (0, 8))"
    )]
    // A small bird by the road on the outer side of the bend: a drag held right after the fight and the cursor's way
    // to it run her on past it to the hedge, and from there the bird at the bend is behind her.
    [InlineData(
        "size: [2, 2, 4], group: 7, params: { watchGroupId: 1 } }\n",
        "size: [2, 2, 4], group: 7, params: { watchGroupId: 1 } }\n      - { name: Beside, kind: NaviBird, at: [1, 13], size: [1, 2, 1], group: 7, params: { watchGroupId: 1 } }\n",
        10,
        "Area1: at (3.4, 14.7) the cursor flips back behind her, to the bird Corner (set out from Start at (0, 2), the fight with group 1 ending at (0, 8), a drag held right of the cursor at (0, 8))"
    )]
    // Birds that watch a group that never falls here leave the cursor out, and the way out is round the bend.
    [InlineData(
        "watchGroupId: 1",
        "watchGroupId: 2",
        3,
        "Area1: at (0, 8) the cursor is out and no way on is in sight"
    )]
    public void A_walk_by_the_cursor_that_goes_astray_is_reported_at_its_bird_or_area(
        string from,
        string to,
        int line,
        string message
    )
    {
        var bad = Fails(Bend.Replace(from, to, StringComparison.Ordinal));

        Assert.Contains("test-map Area1: ", bad.Message, StringComparison.Ordinal);
        Assert.Contains(message, bad.Message, StringComparison.Ordinal);
        Assert.Equal((File, line), (bad.file, bad.line));
    }

    [Fact]
    public void A_later_area_entered_with_no_cursor_and_no_foe_in_sight_is_reported_at_the_area()
    {
        var far = Bend.Replace("floor: [[-40, 0, -30, 10]]", "floor: [[-40, 0, -30, 40]]", StringComparison.Ordinal)
            .Replace("at: [-35, 5], group: 2", "at: [-35, 35], group: 2", StringComparison.Ordinal);

        var bad = Fails(far);

        Assert.Contains("test-map Area2: entered at (-35, 1) with no cursor and no foe in sight", bad.Message);
        Assert.Equal(File, bad.file);
    }
}
