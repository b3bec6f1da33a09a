/*
 * Plays single gimmick kinds from trigger to end by stepping the manager 1/60 s at a time.
 * Sequence scripts the answers of an action sequence, GiveSequence files it under the name the
 * gimmick asks for, and Enemy adds opponents to the context. Most checks depend on exact step
 * counts: a sequence uses up one answer per update, so changing the number of steps or answers
 * changes what a test proves. Log listeners and master tables are shared by the whole process and
 * are put back in finally blocks.
 */
using Client.Tests.Sequencer;
using Corvel.ActionSequencer;
using Engine;

namespace Client.Tests.Battle.Gimmicks;

/// <summary>
/// Gimmick kinds played through the gimmick manager as the battle steps them: the breakable object and the looping
/// one with their own sequences, the mana jewel, the return warp, the navigation bird, the map exit and the next point.
/// </summary>
[Collection("Kernel")]
public sealed class GimmickPlayTests : IDisposable
{
    private readonly GimmickFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// A sequence of one event that answers RUNNING for the given steps and then SUCCESS, played through that many
    /// times; its calls are recorded from its first entry on.
    /// </summary>
    private static ActionSequencer Sequence(List<string> calls, int runningSteps, int plays = 1)
    {
        // One play is runningSteps times RUNNING and one SUCCESS. With 2 and one play the answers
        // are RUNNING, RUNNING, SUCCESS; with 1 and five plays they are RUNNING, SUCCESS five
        // times over, ten in all.
        var once = Enumerable.Repeat(SequencerStatus.RUNNING, runningSteps).Append(SequencerStatus.SUCCESS);
        var sequence = new ActionSequencer();
        sequence.RegisterEvent(new ProbeEvent("seq", calls, 0, [.. Enumerable.Repeat(once, plays).SelectMany(s => s)]));
        sequence.RegisterTimeResolver(new FixedClock());
        sequence.Init();
        sequence.Reset();
        // Init and Reset may already have reached the probe, so the list is emptied to let the
        // counts start at zero.
        calls.Clear();
        return sequence;
    }

    private static void GiveSequence(BasicGimmick gimmick, string name, ActionSequencer sequence)
    {
        // An existing component is reused, so a gimmick can be given several sequences without
        // getting a second sequencer. The key matters: chests play "Open", crates "Break" and the
        // torture wheel "main".
        var sequencer = gimmick.sceneObject.GetComponent<SequencerActionComponent>()
            ?? gimmick.sceneObject.AddComponent<SequencerActionComponent>();
        sequencer.SequencerList[name] = sequence;
    }

    private Enemy Enemy(int group, MapElementComponent map = null)
    {
        // Locomotor and combat are put on the object before SetupBasicComponent runs, so that both
        // are there when it prepares the enemy.
        var obj = new SceneObject("Slime" + group);
        obj.AddComponent<LocomotorComponent>();
        var enemy = obj.AddComponent<Enemy>();
        obj.AddComponent<CombatComponent>().SetMaxHealth(10);
        enemy.SetupBasicComponent();
        enemy.Combat.SetHealth(10);
        enemy.GroupNum = group;
        enemy.Map = map ?? fixture.Map;
        // Without this entry the map exit, the bird and the next point could not find the enemy by
        // its group or map.
        fixture.Context.enemyManager.EnemyList.Add(enemy);
        return enemy;
    }

    // What an opened treasure gives counts in the pause view's totals, the ones the pause screen shows.
    [Fact]
    public void An_opened_treasure_adds_its_rewards_to_the_pause_views_totals_once()
    {
        // Reward 40 has two rows, told apart by number, so one id can give several rewards. Reward
        // 41 is a gem, a kind that none of the totals checked below holds.
        Client.Tests.Data.MasterTables.Put(
            b =>
                [
                    Nemor.MasterDropRewardRow.CreateMasterDropRewardRow(
                        b,
                        id: 40,
                        type: Nemor.RewardType.CRENN,
                        amount: 120
                    ),
                    Nemor.MasterDropRewardRow.CreateMasterDropRewardRow(
                        b,
                        id: 40,
                        number: 2,
                        type: Nemor.RewardType.VEK,
                        amount: 1
                    ),
                    Nemor.MasterDropRewardRow.CreateMasterDropRewardRow(
                        b,
                        id: 41,
                        type: Nemor.RewardType.GEM,
                        amount: 5
                    ),
                ],
            Nemor.MasterDropReward.GetRootAsMasterDropReward
        );
        try
        {
            var pause = new SceneObject("Pause").AddComponent<BattlePauseUIView>();
            fixture.Context.UI = new BattleUIContainer(false, false, []);
            // The view's handler sits in a private field, so it is set by reflection. The name is
            // a plain string: renaming the field breaks this at run time, not at compile time.
            typeof(BattleUIContainer)
                .GetField(
                    "battlePauseUIView",
                    System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                )!
                .SetValue(fixture.Context.UI, new UIView.Handler<BattlePauseUIView>(pause));
            var chest = fixture.Gimmick<HurtAndOpenAffordance>("Chest", new HurtAndOpenAffordanceParameter());
            GiveSequence(chest, "Open", Sequence([], 2));
            // BreakCount keeps its default and nothing hits the chest, so it opens by itself once
            // the updates start.
            chest.SelfDropItemIdList = [40, 41];

            // The sequence needs three updates. The other three would double the totals, 240
            // instead of 120, if the rewards were given again on each step.
            fixture.Steps(6);

            var totals = pause.viewModel;
            // 120 and 1 come from the two rows of reward 40; the five gems show up in none of
            // these fields.
            Assert.Equal(
                (120, 1, 0, 0, 0),
                (totals.crenn, totals.vekAmount, totals.gearAmount, totals.itemAmount, totals.epAmount)
            );
            Assert.True(fixture.Context.GetTreasure);
        }
        finally
        {
            // The table is unloaded even when an assert fails, or later tests would read these
            // rows.
            Client.Tests.Data.MasterTables.Unload<Nemor.MasterDropReward>();
        }
    }

    // The pause view keeps the totals, but a reward id the table does not know is a fault of the data all the same.
    [Fact]
    public void An_opened_treasure_reports_an_unknown_reward_id_without_a_pause_view()
    {
        var chest = fixture.Gimmick<HurtAndOpenAffordance>("Chest", new HurtAndOpenAffordanceParameter());
        GiveSequence(chest, "Open", Sequence([], 2));
        // The table put in place below knows only id 40, so 77 cannot be found.
        chest.SelfDropItemIdList = [77];
        var errors = new List<string>();
        void Heard(LogMessage m)
        {
            if (m.level == LogLevel.Error)
                errors.Add(m.text);
        }
        Client.Tests.Data.MasterTables.Put(
            b => [Nemor.MasterDropRewardRow.CreateMasterDropRewardRow(b, id: 40, type: Nemor.RewardType.CRENN)],
            Nemor.MasterDropReward.GetRootAsMasterDropReward
        );
        // The log event is static, so the listener is taken off again in finally; otherwise errors
        // of other tests would land in this list.
        Log.messageLogged += Heard;
        try
        {
            fixture.Steps(6);
        }
        finally
        {
            Log.messageLogged -= Heard;
            Client.Tests.Data.MasterTables.Unload<Nemor.MasterDropReward>();
        }

        // Exactly one message in six steps: the unknown id is reported once, and the treasure
        // still counts as opened.
        Assert.Equal(["マスタ不整合です drop_reward_id:77"], errors);
        Assert.True(fixture.Context.GetTreasure);
    }

    [Fact]
    public void A_breakable_object_takes_its_hits_then_plays_its_break_and_is_broken()
    {
        var calls = new List<string>();
        var crate = fixture.Gimmick<HurtAndDestroyAffordance>("Crate", new HurtAndDestroyAffordanceParameter());
        GiveSequence(crate, "Break", Sequence(calls, 2));
        // Two hits are needed, so the first one below must not start the sequence.
        crate.BreakCount = 2;

        fixture.Steps(3);
        Assert.Empty(calls);
        crate.OnHurt(null);
        fixture.Steps(2);
        Assert.Empty(calls);
        crate.OnHurt(null);
        // Two steps use up at most the two RUNNING answers, so the crate cannot be broken yet;
        // SUCCESS comes within the next two.
        fixture.Steps(2);
        Assert.Equal(BasicGimmick.GimmickStatus.DEFAULT, crate.GetStatus());
        fixture.Steps(2);

        Assert.Equal(BasicGimmick.GimmickStatus.BREAK, crate.GetStatus());
        Assert.Equal(1, calls.Count(c => c == "seq.enter"));
        // Broken for good: its updateable trait has finished and plays the break no more.
        fixture.Steps(5);
        // Three executes are the two RUNNING and the one SUCCESS. A break played again during the
        // last five steps would raise the count.
        Assert.Equal(3, calls.Count(c => c == "seq.execute"));
    }

    [Fact]
    public void A_breakable_object_without_a_sequencer_says_so_and_tries_again()
    {
        var crate = fixture.Gimmick<HurtAndDestroyAffordance>("Crate", new HurtAndDestroyAffordanceParameter());
        var errors = new List<string>();
        void Heard(LogMessage m)
        {
            if (m.level == LogLevel.Error)
                errors.Add(m.text);
        }
        Log.messageLogged += Heard;
        try
        {
            // No hits are needed with the default BreakCount, so each of the two steps tries the
            // break and logs one error.
            fixture.Steps(2);
        }
        finally
        {
            Log.messageLogged -= Heard;
        }

        Assert.Equal(
            ["SequencerComponent is required for gimmick: Crate", "SequencerComponent is required for gimmick: Crate"],
            errors
        );
        Assert.Equal(BasicGimmick.GimmickStatus.DEFAULT, crate.GetStatus());
    }

    [Fact]
    public void A_torture_gimmick_loops_its_main_sequence_entering_it_once_per_loop_while_shown()
    {
        var calls = new List<string>();
        var wheel = fixture.Gimmick<TortureAffordance>("Wheel", new TortureAffordanceParameter());
        // Five plays give ten answers, enough for all ten steps of this test, so the loop cannot
        // stop merely because the script has run out.
        GiveSequence(wheel, "main", Sequence(calls, 1, plays: 5));

        fixture.Steps(6);
        // Two steps a loop: RUNNING, then SUCCESS, after which the sequence is reset and entered afresh.
        Assert.Equal(3, calls.Count(c => c == "seq.enter"));
        Assert.True(wheel.sceneObject.GetComponent<SequencerActionComponent>().loop);

        // Four more steps would be two more loops and raise the count to 5; it stays at 3 because
        // a hidden gimmick is not stepped.
        wheel.sceneObject.SetActive(false);
        fixture.Steps(4);
        Assert.Equal(3, calls.Count(c => c == "seq.enter"));
    }

    [Fact]
    public void A_mana_jewel_restores_its_share_of_the_touching_characters_mana_and_hides()
    {
        var player = fixture.Player;
        player.Combat.SetMaxMana(65);
        player.Combat.SetMana(10);
        var jewel = fixture.Gimmick<HealMpAffordance>("ManaJewel", new HealMpAffordanceParameter());
        // In ten-thousandths of the maximum, as with health: 5000 is one half.
        jewel.HealAmount = 5000;

        fixture.Manager.TriggerGimmick(jewel, fixture.ActorOf(jewel), fixture.ActorOf(player));
        fixture.Steps(1);

        // 65 x 0.5 = 32.5, truncated to 32.
        Assert.Equal(42f, player.Combat.Mana);
        // The health is still at its starting value, so this jewel touches mana only.
        Assert.Equal(100000, player.Combat.Health);
        Assert.False(jewel.sceneObject.activeSelf);
    }

    [Fact]
    public void A_return_warp_fades_moves_the_character_and_the_supporter_and_faces_them_to_its_angle()
    {
        var helper = new SceneObject("NPC").AddComponent<Player>();
        // The supporter starts away from both the player and the target, so a warp that forgot it
        // would be noticed.
        helper.transform.position = new Vector3(3f, 0f, 3f);
        fixture.Context.partyManager.NPCList.Add(helper);
        var back = fixture.Gimmick<ReturnWarpAffordance>(
            "BackWarp",
            new ReturnWarpAffordanceParameter { position = new Vector3(-60f, 0f, 4f), angle = 180f }
        );

        fixture.Manager.TriggerGimmick(back, fixture.ActorOf(back), fixture.ActorOf(fixture.Player));
        fixture.Steps(1);
        // The first step already marks the map change and blocks touch input, before anyone has
        // moved. The touch machine may be missing in this context, hence the null test.
        Assert.True(fixture.Context.IsChangeMap);
        Assert.True(fixture.Context.touchMachine == null || fixture.Context.touchMachine.Disabled);
        // 40 steps are two thirds of a second, enough for the fade out, the move and the fade in.
        fixture.Steps(40);

        Assert.Equal(new Vector3(-60f, 0f, 4f), fixture.Player.transform.position);
        // The supporter lands on the same spot as the player, without the offset that a next point
        // gives it.
        Assert.Equal(new Vector3(-60f, 0f, 4f), helper.transform.position);
        // The angle comes back from a rotation, so it is compared to three decimals and not
        // exactly.
        Assert.Equal(180f, fixture.Player.transform.rotation.eulerAngles.y, 3);
        Assert.Equal(180f, helper.transform.rotation.eulerAngles.y, 3);
        Assert.False(fixture.Context.IsChangeMap);
    }

    [Fact]
    public void A_navigation_bird_shown_by_its_group_lights_the_cursor_once_its_enemies_fall_and_hides_when_reached()
    {
        var cursor = fixture.Player.sceneObject.AddComponent<NaviCursorComponent>();
        var marker = new SceneObject("Marker");
        marker.AddComponent<MeshDrawable>();
        // Init leaves the cursor off, so its later lighting can only come from the bird.
        cursor.Init(marker, fixture.Player.sceneObject, new SceneObject("Markers").transform);
        Assert.False(cursor.Active);
        var slime = Enemy(3);
        var bird = fixture.Gimmick<NaviBirdAffordance>(
            "Bird",
            new NaviBirdAffordanceParameter { watchGroupId = 3 },
            group: 8
        );
        // Nobody switched the bird off here: its own setup hides it until its group is shown.
        Assert.False(bird.sceneObject.activeSelf);

        // Hidden, it watches nothing, even with its group wiped out.
        slime.Combat.Dead();
        fixture.Steps(2);
        Assert.False(cursor.Active);

        // Stepping into this start point shows group 8, the bird's group. It stands in for the
        // usual way a stage reveals the bird.
        fixture
            .Gimmick<SetStartPointAffordance>(
                "Reveal",
                new SetStartPointAffordanceParameter { isActivateGimmick = true, gimmickGroupId = 8 }
            )
            .OnEnter(null);
        fixture.Steps(1);
        Assert.True(bird.sceneObject.activeSelf);
        // The bird needs an update of its own after being shown. Its enemies fell before that, and
        // it still counts them, since it looks at their state and not at the moment of death.
        fixture.Steps(1);
        Assert.True(cursor.Active);

        // Entering the bird is what reaching it means; the next step then hides it.
        bird.OnEnter(null);
        fixture.Steps(1);
        Assert.False(bird.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_map_exit_fades_to_the_next_map_and_a_boss_exit_leaves_the_screen_black(bool isBoss)
    {
        var second = GimmickFixture.Area(fixture.Context, "Area2", 2);
        // Makes Area1 the active map first, so that the exit has a current map to leave and Area2
        // is the one that follows.
        fixture.Context.MapHandler.ChangeMap(fixture.Map);
        var walker = new SceneObject("Walker");
        var locomotor = walker.AddComponent<LocomotorComponent>();
        var member = walker.AddComponent<Player>();
        member.SetupBasicComponent();
        fixture.Context.partyManager.CharacterList.Add(member);
        // One enemy on the new map and one on the old, to show that only those on the new map are
        // given its mesh.
        var boss = Enemy(2, second);
        var slime = Enemy(1);
        var exit = fixture.Gimmick<ChangeMapAffordance>("Exit", new ChangeMapAffordanceParameter { isBoss = isBoss });
        var changes = 0;
        EventDispatcher.I.AddEventListener<BattleChangeMapEvent>(_ => changes++);

        exit.OnEnter(null);
        fixture.Steps(1);
        Assert.True(fixture.Context.IsChangeMap);
        // Three steps in all are enough to reach the switch; IsChangeMap stays set until the fade
        // is over.
        fixture.Steps(2);
        Assert.Same(second, fixture.Context.MapHandler.ActiveMap);
        Assert.Equal(1, changes);
        // The exit's own map is hidden now; its trait goes on all the same.
        Assert.False(fixture.Map.sceneObject.activeSelf);
        // Party members and enemies of the new map must walk on its mesh, or they would look for
        // paths on the area they have left.
        Assert.Same(fixture.Context.NavigationMesh[second], locomotor.NagivationMesh);
        Assert.Same(fixture.Context.NavigationMesh[second], boss.Locomotor.NagivationMesh);
        Assert.NotSame(fixture.Context.NavigationMesh[second], slime.Locomotor.NagivationMesh);
        // One more second lets the fade run out. Both cases end alike here: a boss exit also
        // clears the flag and its trigger.
        fixture.Steps(60);

        Assert.False(fixture.Context.IsChangeMap);
        Assert.False(fixture.Manager.IsTriggered(exit));
        // Still one event, so the rest of the fade did not announce the change again.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void A_next_point_places_the_party_wakes_its_group_and_hides_once_its_map_is_shown()
    {
        // As in the map exit test, Area1 is made the active map, which keeps the next point on
        // Area2 waiting.
        var second = GimmickFixture.Area(fixture.Context, "Area2", 2);
        fixture.Context.MapHandler.ChangeMap(fixture.Map);
        var helper = new SceneObject("NPC").AddComponent<Player>();
        fixture.Context.partyManager.NPCList.Add(helper);
        var boss = Enemy(2, second);
        // The boss starts hidden, so seeing it active at the end proves that the point woke its
        // group 2.
        boss.sceneObject.SetActive(false);
        var next = fixture.Gimmick<SetNextPointAffordance>(
            "Next2",
            new SetNextPointAffordanceParameter { isActivateEnemy = true, groupId = 2 },
            map: second,
            position: new Vector3(-50f, 0f, 3f)
        );

        fixture.Steps(3);
        Assert.True(next.sceneObject.activeSelf);
        // Three steps have passed and the party has not moved: the point does nothing while its
        // map is not shown.
        Assert.NotEqual(new Vector3(-50f, 0f, 3f), fixture.Player.transform.position);

        // Showing the map is the only signal; nobody enters or triggers the point, and one update
        // is enough for all that follows.
        fixture.Context.MapHandler.ChangeMap(second);
        fixture.Steps(1);

        Assert.Equal(new Vector3(-50f, 0f, 3f), fixture.Player.transform.position);
        // The supporter stands at the fourth offset, behind and to the right.
        Assert.Equal(new Vector3(-49f, 0f, 2f), helper.transform.position);
        // Waking the group also marks the battle as encountered, and the point hides itself in the
        // same update.
        Assert.True(boss.sceneObject.activeSelf);
        Assert.True(fixture.Context.Encountered);
        Assert.False(next.sceneObject.activeSelf);
    }
}
