/*
 * Runs the operators that set a battle's rules and reads what they leave behind: clear and fail
 * conditions in the controller state, the time limit on the kernel's clock, and gate keys in
 * static dictionaries. The condition and time tests first call Quest to put matching master rows
 * on the environment, then choose a mode where it matters, then call Run. Run enters the operators
 * directly, without a TaskManager, so dependencies between them are not enforced and the test must
 * prepare whatever they read.
 */
using Corvel.BehaviourTree;
using Corvel.StageBuilder;
using Engine;
using Google.FlatBuffers;
using Nemor;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.Battle.Stage;

/// <summary>Quest 7 at level 1 with its quest and level rows; the clock is the kernel's.</summary>
[Collection("Kernel")]
public sealed class StageRuleOperatorsTests : StageBattleFixture
{
    /// <summary>
    /// The base class opens the environment in Game mode, so tests that leave Mode alone run as a
    /// normal quest battle. It also installs `state` as the kernel's controller state, which is
    /// where the tests find the conditions.
    /// </summary>
    public StageRuleOperatorsTests()
        : base("a-b") { }

    /// <summary>
    /// Builds one quest row and one level row whose keys, 7 and 1, match the ids set on the
    /// environment. Call it before Run. It leaves Mode as it is, so the mode may be set before or
    /// after it.
    /// </summary>
    private void Quest(QuestClearConditionType clear, QuestFailedType failed, uint timeLimit, bool withQuestRow = true)
    {
        env.QuestId = 7;
        env.QuestLevel = 1;
        // With withQuestRow false the table exists but is empty, so a lookup of quest 7 finds
        // nothing.
        env.QuestMaster = Table(
            b =>
                withQuestRow
                    ?
                    [
                        MasterQuestRow.CreateMasterQuestRow(
                            b,
                            id: 7,
                            clear_condition_type: clear,
                            failed_condition_type: failed
                        ),
                    ]
                    : [],
            MasterQuest.GetRootAsMasterQuest
        );
        // The level row is present in both cases; only the quest row can be left out.
        env.QuestLevelMaster = Table(
            b =>
                [
                    MasterQuestLevelRow.CreateMasterQuestLevelRow(
                        b,
                        master_quest_id: 7,
                        quest_level: 1,
                        time_limit: timeLimit
                    ),
                ],
            MasterQuestLevel.GetRootAsMasterQuestLevel
        );
    }

    /// <summary>
    /// Calls nothing but Enter, in the order given. An exception passes straight to the caller,
    /// which the Assert.Throws checks rely on.
    /// </summary>
    private void Run(params TaskOperator[] ops)
    {
        foreach (var op in ops)
            op.Enter(env);
    }

    /// <summary>
    /// In Game mode a limit of 150 adds TimeUp, while 0 adds none and marks the time as infinite.
    /// Online drops DeadSupporter although the quest row asks for it, and Training sets no
    /// conditions at all.
    /// </summary>
    [Theory]
    [InlineData(
        Environment.EMode.Game,
        QuestFailedType.DEAD_SUPPORTER,
        150u,
        "KillEnemy",
        "DeadAll TimeUp DeadSupporter",
        false
    )]
    [InlineData(Environment.EMode.Game, QuestFailedType.NONE, 0u, "KillEnemy", "DeadAll", true)]
    [InlineData(Environment.EMode.Online, QuestFailedType.DEAD_SUPPORTER, 90u, "KillEnemy", "DeadAll TimeUp", false)]
    [InlineData(Environment.EMode.Training, QuestFailedType.DEAD_SUPPORTER, 90u, "", "", false)]
    public void ClearAndFailConditionsFollowTheQuestAndTheMode(
        Environment.EMode mode,
        QuestFailedType failed,
        uint limit,
        string clears,
        string fails,
        bool infinite
    )
    {
        Quest(QuestClearConditionType.KILL_ENEMY, failed, limit);
        env.Mode = mode;

        Run(new SetupStageClearOperator(), new SetupStageFailedOperator());

        var manager = state.stageClearManager;
        // Joining the types in list order pins the order of the conditions too, not just which
        // ones are present.
        Assert.Equal(clears, string.Join(" ", manager.clearConditionList.Select(c => c.Type)));
        Assert.Equal(fails, string.Join(" ", manager.faildConditionList.Select(c => c.Type)));
        // The Training case does not check the flag, so the `infinite` value in its data row has
        // no effect.
        if (mode != Environment.EMode.Training)
            Assert.Equal(infinite, state.IsTimeInfinity);
    }

    // The second battle tutorial shows its clock as unlimited whatever the quest's limit, so no time-up may end it.
    [Fact]
    public void TheSecondBattleTutorialIsUnlimitedAndCannotRunOutOfTime()
    {
        // A limit of 300 would otherwise add TimeUp, as 150 does in the theory above; only the
        // tutorial trigger accounts for its absence.
        Quest(QuestClearConditionType.KILL_ENEMY, QuestFailedType.NONE, 300);
        env.Mode = Environment.EMode.Game;
        TutorialManager.instance.Build([
            new TutorialManager.TriggerInfo { masterTutorialId = TutorialId.BATTLE_2, order = 240 },
        ]);
        try
        {
            Run(new SetupStageFailedOperator());
        }
        finally
        {
            // TutorialManager is a shared instance, so the trigger is removed even when the
            // operator throws; otherwise later tests would still be in the tutorial.
            TutorialManager.instance.Build([]);
        }

        Assert.True(state.IsTimeInfinity);
        Assert.Equal("DeadAll", string.Join(" ", state.stageClearManager.faildConditionList.Select(c => c.Type)));
    }

    [Theory]
    [InlineData(QuestClearConditionType.HP_HALF_ENEMY, "HPHalfEnemy")]
    [InlineData(QuestClearConditionType.KILL_GIMMICK, "KillGimmick")]
    public void TheQuestRowNamesTheClearCondition(QuestClearConditionType type, string expected)
    {
        Quest(type, QuestFailedType.NONE, 0);

        Run(new SetupStageClearOperator());

        Assert.Equal(expected, Assert.Single(state.stageClearManager.clearConditionList).Type.ToString());
    }

    [Fact]
    public void AnUnknownConditionStopsTheBuildAndAnOnlineBattleWithoutAQuestKillsEnemies()
    {
        // The row is found but its condition types are not supported, so both operators throw and
        // name the value. Further down the row itself is missing, and in Online mode that falls
        // back to KillEnemy instead.
        Quest(QuestClearConditionType.INVALID, QuestFailedType.INVALID, 0);
        Assert.Equal(
            "Unsupported clear condition: INVALID",
            Assert.Throws<InvalidOperationException>(() => Run(new SetupStageClearOperator())).Message
        );
        Assert.Equal(
            "Unsupported faild condition: INVALID",
            Assert.Throws<InvalidOperationException>(() => Run(new SetupStageFailedOperator())).Message
        );

        Quest(QuestClearConditionType.INVALID, QuestFailedType.INVALID, 0, withQuestRow: false);
        env.Mode = Environment.EMode.Online;
        // A new manager makes Assert.Single count only the conditions added by the run that
        // follows.
        state.stageClearManager = new StageClearManager();
        Run(new SetupStageClearOperator());
        Assert.Equal(ClearCondition.EType.KillEnemy, Assert.Single(state.stageClearManager.clearConditionList).Type);
    }

    /// <summary>
    /// Game takes the level row's seconds, so 150 gives 150, while 0 becomes 6000. Training ignores
    /// the row: the same 150 yields 6039.
    /// </summary>
    [Theory]
    [InlineData(Environment.EMode.Game, 150u, 150f)]
    [InlineData(Environment.EMode.Game, 0u, 6000f)]
    [InlineData(Environment.EMode.Training, 150u, 6039f)]
    public void TheTimeLimitComesFromTheQuestLevelOrIsUnlimitedInTestBattles(
        Environment.EMode mode,
        uint limit,
        float seconds
    )
    {
        Quest(QuestClearConditionType.KILL_ENEMY, QuestFailedType.NONE, limit);
        env.Mode = mode;

        Run(new InitTimeLimitOperator());

        Assert.Equal(seconds, Kernel.I.Time.GetInitTimeLimit());
    }

    [Fact]
    public void GateKeysAreResetAndFilledFromTheAsset()
    {
        // The gate nodes keep their entries in static dictionaries. The two "old" entries are
        // planted to prove the reset: Single() would throw if the first survived, and Assert.Empty
        // would fail on the second.
        GateSelectorNode.GateSelectorKeys["old"] = 1;
        GateSequencerNode.GateSequencerCounts["old"] = 3;
        env.GateKeysParameter = Asset.Create<GateKeysParameter>();
        env.GateKeysParameter.Selectors = [new() { Key = "dash", Max = 2 }];
        // A null list is accepted and treated as having no entries, so both sequencer dictionaries
        // end up empty.
        env.GateKeysParameter.Sequencers = null;

        Run(new SetupGateKeysOperator());

        Assert.Equal(
            ("dash", 2),
            (GateSelectorNode.GateSelectorKeys.Single().Key, GateSelectorNode.GateSelectorKeys["dash"])
        );
        // A selector's Max goes into the keys, and its count starts at 0 under the same name.
        Assert.Equal(0, GateSelectorNode.GateSelectorCounts["dash"]);
        Assert.Empty(GateSequencerNode.GateSequencerKeys);
        Assert.Empty(GateSequencerNode.GateSequencerCounts);

        // Two entries with the key "dash" are refused with an ArgumentException; the later Max of
        // 3 does not overwrite the 2.
        env.GateKeysParameter.Selectors = [new() { Key = "dash", Max = 2 }, new() { Key = "dash", Max = 3 }];
        Assert.Throws<ArgumentException>(() => Run(new SetupGateKeysOperator()));
    }
}
