/*
 * Checks how trigger and listener tables are turned into an asset link, and what a scenario action
 * does when it runs. The tests build small FlatBuffers tables in memory, pass them to
 * SetupAssetLinkOperator with the link of a CombatFixture, then read back the link's observers and
 * its nodes, looked up by key and then by actor type. The last test skips the tables and executes
 * a hand-made action against the same kind of context. xUnit creates a new instance of the class
 * for each test, so the fixture and its link start fresh each time and are disposed afterwards.
 */
using Corvel.AssetLink;
using Corvel.StageBuilder;
using Engine;
using Google.FlatBuffers;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.Battle.Triggers;

[Collection("Kernel")]
public sealed class TriggerLinksSetupTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Builds a trigger table with one row per tuple. FlatBuffers does not allow a string to be
    /// written while a table is being built, so key and value are created before the row. Every row
    /// gets a delay of 6, which the scenario test reads back as the observer's Begin.
    /// </summary>
    private static MasterTriggerScenario Triggers(params (uint stage, string key, TriggerConditionType type)[] rows) =>
        TableFixture.Table(
            MasterTriggerScenario.GetRootAsMasterTriggerScenario,
            rows.Select(r =>
                    (Func<FlatBufferBuilder, int>)(
                        b =>
                        {
                            var key = b.CreateString(r.key);
                            var value = b.CreateString("");
                            return MasterTriggerScenarioRow.CreateMasterTriggerScenarioRow(
                                b,
                                master_stage_id: r.stage,
                                trigger_keyOffset: key,
                                trigger_type: r.type,
                                condition_value1Offset: value,
                                delay: 6
                            );
                        }
                    )
                )
                .ToArray()
        );

    private static MasterListenerScenario Listeners(bool uiView) =>
        TableFixture.Table(MasterListenerScenario.GetRootAsMasterListenerScenario, b =>
        {
            var key = b.CreateString("intro");
            var file = b.CreateString("scn_001");
            return MasterListenerScenarioRow.CreateMasterListenerScenarioRow(
                b,
                listener_keyOffset: key,
                file_nameOffset: file,
                ui_view: uiView
            );
        });

    /// <summary>
    /// The delay is given in frames here and comes back in seconds from the handler, so 60 in a
    /// tuple is expected as 1.0.
    /// </summary>
    private static MasterListenerSupporterTalk Talk(params (string key, string message, uint delay)[] rows) =>
        TableFixture.Table(
            MasterListenerSupporterTalk.GetRootAsMasterListenerSupporterTalk,
            rows.Select(r =>
                    (Func<FlatBufferBuilder, int>)(
                        b =>
                        {
                            var key = b.CreateString(r.key);
                            var message = b.CreateString(r.message);
                            return MasterListenerSupporterTalkRow.CreateMasterListenerSupporterTalkRow(
                                b,
                                key,
                                message,
                                1,
                                r.delay
                            );
                        }
                    )
                )
                .ToArray()
        );

    private static MasterTriggerSupporterTalk NoTalkTriggers() =>
        TableFixture.Table(MasterTriggerSupporterTalk.GetRootAsMasterTriggerSupporterTalk);

    [Fact]
    public void Scenario_rows_apply_to_every_quest_or_to_their_own()
    {
        var link = fixture.Context.assetLink;
        SetupAssetLinkOperator.SetupScenario(
            link,
            7,
            Triggers(
                (0, "any", TriggerConditionType.COND_BOSS_APPEAR),
                (7, "mine", TriggerConditionType.COND_GAME_OVER),
                (8, "other", TriggerConditionType.COND_GAME_OVER),
                (0, "", TriggerConditionType.COND_GAME_OVER),
                (0, "none", TriggerConditionType.COND_NONE)
            ),
            Listeners(uiView: false)
        );

        // Two of the five rows survive. Stage 0 matches any quest and stage 7 equals the quest
        // passed in; the row for stage 8, the one with an empty key and the one with COND_NONE
        // leave no observer.
        Assert.Equal(["any", "mine"], link.Observers.Select(o => o.TriggerKey));
        Assert.Equal(6, link.Observers[0].Begin);
        var root = link.nodes["intro"][ActorType.AnyMonitor];
        var action = Assert.IsType<ScenarioActionHandler>(root.action);
        // The flag is the inverse of the table column: ui_view false gives ui_off true.
        Assert.True(action.ui_off);
        Assert.Null(root.condition);
    }

    [Fact]
    public void Later_supporter_lines_of_one_key_get_a_coin_toss_and_frames_become_seconds()
    {
        var link = fixture.Context.assetLink;
        SetupAssetLinkOperator.SetupSupporterTalk(
            link,
            NoTalkTriggers(),
            Talk(("hurt", "m1", 60), ("hurt", "m2", 30), ("hurt", "m3", 0)),
            new RandomSource(3)
        );

        // Three rows share the key, yet there is one root: the first row becomes the root and has
        // no condition, and the other two become its children in row order, each behind a random
        // condition.
        var root = link.nodes["hurt"][ActorType.AnyMonitor];
        Assert.Null(root.condition);
        Assert.Equal(1.0f, ((SupporterTalkActionHandler)root.action).Delay);
        Assert.Equal(2, root.children.Count);
        Assert.All(root.children, child => Assert.IsType<RandomConditionNode>(child.condition));
        // The first child is row m2, whose 30 frames at 60 per second make half a second.
        Assert.Equal(0.5f, ((SupporterTalkActionHandler)root.children[0].action).Delay);
    }

    [Fact]
    public void A_scenario_action_pushes_the_scene_and_its_fade_choice()
    {
        var handler = new ScenarioActionHandler { Asset = "scn_002", ui_off = true };

        handler.Execute(new BattleMonitor(fixture.Context));

        // Execute enqueues the asset name and copies ui_off to the context; both are visible as
        // soon as it returns.
        Assert.Equal("scn_002", fixture.Context.ScenarioQueue.Peek());
        Assert.True(fixture.Context.ScenarioUIOff);
    }
}
