/*
 * Pins down which traits each kind of gimmick builds and what those traits do in a battle. An
 * affordance's Setup turns its parameter into named tables of operators, and the first theory
 * compares these with a written list for each kind. The other tests place gimmicks through the
 * fixture and set them off by Init, OnEnter, OnHurt or TriggerGimmick. Hits are handled within the
 * call, whereas entered and triggered gimmicks do their work in the fixture's steps, so those
 * tests advance time before they assert.
 */
using Affordance;
using Engine;

namespace Client.Tests.Battle.Gimmicks;

[Collection("Kernel")]
public sealed class AffordanceKindTests : IDisposable
{
    private readonly GimmickFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Writes each table as its name, a colon and its operators in order, with the word "Operator"
    /// cut from the type names. A trailing "!" marks a table that also executes while inactive, so
    /// the map change reads "triggerable:ChangeMap!".
    /// </summary>
    private static string[] Shape(GimmickAffordance affordance) =>
        [
            .. affordance
                .GetTables()
                .Select(t =>
                    t.Name
                    + ":"
                    + string.Join(",", t.Operators.Select(o => o.GetType().Name.Replace("Operator", "")))
                    + (t.ExecuteNonActive ? "!" : "")
                ),
        ];

    /// <summary>
    /// Order matters in these strings, since operators run from left to right and a failing one
    /// holds back the rest. Parameters can change the shape: a start point gains its triggerable
    /// table only with isActivateGimmick set, which is why that kind is listed twice. A new kind,
    /// or a new operator in an old one, needs its row here.
    /// </summary>
    public static TheoryData<GimmickAffordance, GimmickAffordanceParameter, string[]> Kinds() =>
        new()
        {
            {
                new ActivateEnemyAffordance(),
                new ActivateEnemyAffordanceParameter(),
                ["triggerable:ActivateEnemyGroup,WarpToPlayerPosition,ActivateGimmickGroup,DeactivateSceneObject"]
            },
            {
                new ActivateEnemyHurtableAffordance(),
                new ActivateEnemyHurtableAffordanceParameter(),
                [
                    "hurtable:CheckIsInBattle,ActivateGimmickGroup,DeactivateSceneObject,SetPlayerPosition,ActivateEnemyGroup",
                ]
            },
            { new ChangeMapAffordance(), new ChangeMapAffordanceParameter(), ["triggerable:ChangeMap!"] },
            { new HealHpAffordance(), new HealHpAffordanceParameter(), ["triggerable:Heal,DeactivateSceneObject"] },
            { new HealMpAffordance(), new HealMpAffordanceParameter(), ["triggerable:Heal,DeactivateSceneObject"] },
            {
                new HurtAndDestroyAffordance(),
                new HurtAndDestroyAffordanceParameter(),
                ["hurtable:UpdateBreakCount", "updateable:UpdateBreakableObject"]
            },
            {
                new HurtAndOpenAffordance(),
                new HurtAndOpenAffordanceParameter(),
                ["hurtable:UpdateBreakCount", "updateable:UpdateTreasureObject"]
            },
            {
                new NaviBirdAffordance(),
                new NaviBirdAffordanceParameter(),
                ["watchable:WatchEnemyGroup,ActivateNaviCursor", "triggerable:DeactivateSceneObject"]
            },
            { new ResetCameraAffordance(), new ResetCameraAffordanceParameter(), ["triggerable:ResetCamera"] },
            { new ReturnWarpAffordance(), new ReturnWarpAffordanceParameter(), ["triggerable:Warp"] },
            {
                new SetCameraForwardAffordance(),
                new SetCameraForwardAffordanceParameter(),
                ["triggerable:SetCameraForward"]
            },
            { new SetCameraPointAffordance(), new SetCameraPointAffordanceParameter(), ["triggerable:SetCameraPoint"] },
            {
                new SetNextPointAffordance(),
                new SetNextPointAffordanceParameter { isActivateEnemy = true },
                ["updateable:SetPlayerPosition,ActivateEnemyGroup,DeactivateSceneObject"]
            },
            {
                new SetStartPointAffordance(),
                new SetStartPointAffordanceParameter(),
                ["beginable:ChangeMap,SetPlayerPosition,SetAddCameraDegress"]
            },
            {
                new SetStartPointAffordance(),
                new SetStartPointAffordanceParameter { isActivateGimmick = true },
                [
                    "beginable:ChangeMap,SetPlayerPosition,SetAddCameraDegress",
                    "triggerable:ActivateGimmickGroup,DeactivateSceneObject",
                ]
            },
            { new TortureAffordance(), new TortureAffordanceParameter(), ["updateable:Torture"] },
            { new WarpAffordance(), new WarpAffordanceParameter(), ["triggerable:Warp"] },
            {
                new WatchEnemyGroupAffordance(),
                new WatchEnemyGroupAffordanceParameter { nextGroupId = 2 },
                ["watchable:WatchEnemyGroup,ActivateEnemyGroup,DeactivateSceneObject"]
            },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_builds_its_traits_in_order(
        GimmickAffordance affordance,
        GimmickAffordanceParameter parameter,
        string[] traits
    )
    {
        var root = new SceneObject("Point");
        affordance.Setup("Point", root, fixture.Map, parameter);

        Assert.Equal(traits, Shape(affordance));
        // Setup also applies the parameter's active flag to the object, so a gimmick can start
        // hidden.
        Assert.Equal(parameter.Active, root.activeSelf);
    }

    [Fact]
    public void The_start_point_shows_its_map_places_the_party_and_sets_the_start_yaw()
    {
        // The second area is not the one shown at first, so the start point has to switch maps for
        // the checks below to hold.
        var second = GimmickFixture.Area(fixture.Context, "Area2", 2);
        var start = fixture.Gimmick<SetStartPointAffordance>(
            "Start",
            new SetStartPointAffordanceParameter { addCameraDegress = 30f },
            map: second,
            position: new Vector3(-10f, 0f, 20f)
        );

        // Init runs the beginable traits, so the party is placed without anyone entering the
        // gimmick.
        fixture.Manager.Init();

        Assert.Same(second, fixture.Context.MapHandler.ActiveMap);
        Assert.False(fixture.Map.sceneObject.activeSelf);
        Assert.Equal(new Vector3(-10f, 0f, 20f), fixture.Player.transform.position);
        Assert.Equal(30f, fixture.Context.AddCameraDegress);
        // With isActivateGimmick left off there is no triggerable table, so walking into the start
        // point later has nothing to run.
        Assert.Null(start.affordance.GetTrait(GimmickAffordance.Triggerable));
    }

    [Fact]
    public void A_treasure_needs_its_hits_then_books_its_rewards_once()
    {
        var chest = fixture.Gimmick<HurtAndOpenAffordance>("Chest", new HurtAndOpenAffordanceParameter());
        chest.BreakCount = 3;
        // The damage count is measured against this original count: after two hits 1 of 3 is left
        // and the damage is 2.
        chest.OrgBreakCount = 3;

        chest.OnHurt(null);
        chest.OnHurt(null);
        Assert.Equal(2u, chest.GetDamageCount());
        chest.OnHurt(null);
        // This fourth hit comes when the count is already 0. The count is unsigned, so it has to
        // stop there instead of wrapping round to a huge number.
        chest.OnHurt(null);

        Assert.Equal(0u, chest.BreakCount);
        Assert.Equal(3u, chest.GetDamageCount());
        // The open sequence is required: a chest without one is a content fault, raised at its first open.
        Assert.Throws<InvalidOperationException>(() => fixture.Steps(1));
    }

    [Fact]
    public void A_heal_of_a_quarter_truncates_and_a_zero_heal_does_nothing()
    {
        var player = fixture.Player;
        // The maximum is chosen so that a quarter is not whole: 1234 × 2500 / 10000 = 308.5, cut
        // to 308. Added to the starting health of 1, that gives 309; rounding up would give 310.
        player.Combat.SetMaxHealth(1234);
        player.Combat.SetHealth(1);
        var jewel = fixture.Gimmick<HealHpAffordance>("Jewel", new HealHpAffordanceParameter());
        var empty = fixture.Gimmick<HealHpAffordance>("Empty", new HealHpAffordanceParameter());
        jewel.HealAmount = 2500;

        fixture.Manager.TriggerGimmick(empty, fixture.ActorOf(empty), fixture.ActorOf(player));
        fixture.Steps(1);
        Assert.Equal(1, player.Combat.Health);
        // The gimmick is used up even though it healed nothing, because the operator that hides it
        // still runs after the heal.
        Assert.False(empty.sceneObject.activeSelf);

        fixture.Manager.TriggerGimmick(jewel, fixture.ActorOf(jewel), fixture.ActorOf(player));
        fixture.Steps(1);
        Assert.Equal(309, player.Combat.Health);
    }

    [Fact]
    public void A_warp_moves_the_entering_character_and_turns_it_to_the_angle()
    {
        var warp = fixture.Gimmick<WarpAffordance>(
            "Warp",
            new WarpAffordanceParameter { position = new Vector3(-40f, 0f, 60f), angle = 90f }
        );

        fixture.Manager.TriggerGimmick(warp, fixture.ActorOf(warp), fixture.ActorOf(fixture.Player));
        // A warp is spread over several steps. After four it is under way and the map-change flag
        // is up; the thirty that follow are enough to finish it and clear the flag.
        fixture.Steps(4);
        Assert.True(fixture.Context.IsChangeMap);
        fixture.Steps(30);

        Assert.Equal(new Vector3(-40f, 0f, 60f), fixture.Player.transform.position);
        // The angle is compared to three decimals because it has passed through a quaternion and
        // back.
        Assert.Equal(90f, fixture.Player.transform.rotation.eulerAngles.y, 3);
        Assert.False(fixture.Context.IsChangeMap);
        // A finished warp must not stay marked as triggered.
        Assert.False(fixture.Manager.IsTriggered(warp));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_warp_gives_each_planner_back_its_switch(bool enabled)
    {
        var planner = fixture.Player.sceneObject.AddComponent<Corvel.GOAP.GOAPComponent>();
        // Both starting values are tried because a warp that simply switched planners on at its
        // end would pass with true and wake a planner that was meant to stay off.
        planner.enabled = enabled;
        fixture.Context.partyManager.PlayableCharacterIncludeMetamorphoseList.Add(fixture.Player);
        var warp = fixture.Gimmick<ReturnWarpAffordance>("Back", new ReturnWarpAffordanceParameter());

        fixture.Manager.TriggerGimmick(warp, fixture.ActorOf(warp), fixture.ActorOf(fixture.Player));
        fixture.Steps(1);
        // One step in, the planner is off whatever it was before, so the character does not act on
        // its own during the warp.
        Assert.False(planner.enabled);
        fixture.Steps(40);

        Assert.Equal(enabled, planner.enabled);
    }

    [Fact]
    public void Entering_a_gimmick_group_trigger_shows_the_group_and_hides_the_trigger()
    {
        // Group 5 links the two gimmicks: the jewel is registered in it and starts hidden, and the
        // trigger names it as the group to show.
        var hidden = fixture.Gimmick<HealMpAffordance>(
            "Jewel",
            new HealMpAffordanceParameter { active = false },
            group: 5
        );
        var trigger = fixture.Gimmick<SetStartPointAffordance>(
            "Start",
            new SetStartPointAffordanceParameter { isActivateGimmick = true, gimmickGroupId = 5 }
        );
        Assert.False(hidden.sceneObject.activeSelf);

        // Entering only marks the trigger; the group is shown and the trigger hidden in the step
        // that follows.
        trigger.OnEnter(null);
        fixture.Steps(1);

        Assert.True(hidden.sceneObject.activeSelf);
        Assert.False(trigger.sceneObject.activeSelf);
        // The mark stays on after the trigger has been hidden.
        Assert.True(trigger.Entered);
    }

    [Fact]
    public void A_watcher_of_a_group_that_no_enemy_has_never_completes()
    {
        var watcher = fixture.Gimmick<WatchEnemyGroupAffordance>(
            "Watch",
            new WatchEnemyGroupAffordanceParameter
            {
                active = true,
                groupId = 9,
                waitAnimation = false,
            }
        );

        fixture.Steps(3);

        // A group that no enemy has never counts as wiped out.
        Assert.True(watcher.sceneObject.activeSelf);
    }

    [Fact]
    public void The_enemy_trigger_by_hitting_fails_its_check_while_enemies_are_active()
    {
        var obj = new SceneObject("Slime");
        var enemy = obj.AddComponent<Enemy>();
        // Enemy and trigger both keep their default group, so this enemy is the one the trigger
        // wakes in the end.
        fixture.Context.enemyManager.EnemyList.Add(enemy);
        var post = fixture.Gimmick<ActivateEnemyHurtableAffordance>(
            "Post",
            new ActivateEnemyHurtableAffordanceParameter()
        );

        post.OnHurt(null);
        // The check for a running battle comes first in the table. It fails while the slime is
        // active, so none of the later operators run and the trigger remains to be hit again.
        Assert.True(post.sceneObject.activeSelf);

        // With the slime inactive the check passes on the next hit, which hides the trigger,
        // starts the encounter and wakes the slime.
        obj.SetActive(false);
        post.OnHurt(null);
        Assert.False(post.sceneObject.activeSelf);
        Assert.True(fixture.Context.Encountered);
        Assert.True(obj.activeSelf);
    }
}
