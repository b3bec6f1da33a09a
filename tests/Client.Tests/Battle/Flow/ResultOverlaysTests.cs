/*
 * Checks how the battle result states hand over to one another: reward to party-in, party-in to
 * growth, and score to either reward or growth. Each test wires the transitions to recording
 * states, makes the state under test current, enters it and compares the machine's current state
 * with the expected one. The recording states keep their parameter but skip the base entry, so the
 * chain stops there. Master tables are static and are emptied around each test.
 */
using Client.Tests.Data;
using Nemor;

namespace Client.Tests.Battle.Flow;

/// <summary>
/// The first-clear rewards and the joining characters without their overlays: nothing could be touched to dismiss
/// them, so the result goes on to the next state instead of waiting.
/// </summary>
[Collection("Kernel")]
public sealed class ResultOverlaysTests : StoreFixture
{
    private const uint Quest = 1001;

    private sealed class PartyIn : BattleResultPartyInState
    {
        public override void OnStateEnter(BattleResultPartyInStateParameter parameter) => this.parameter = parameter;
    }

    private sealed class Reward : BattleResultRewardState
    {
        public override void OnStateEnter(BattleResultRewardStateParameter parameter) => this.parameter = parameter;
    }

    private sealed class Growth : BattleResultGrowthState
    {
        public override void OnStateEnter(BattleResultGrowthStateParameter parameter) => this.parameter = parameter;
    }

    public ResultOverlaysTests() => MasterTables.Clear();

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    [Fact]
    public void Rewards_without_their_overlay_lead_on_to_the_party_in()
    {
        // The quest level row points to reward id 7, and the two rows put in next carry that id.
        // Without this chain there would be nothing to show, and moving on would say nothing about
        // the missing overlay.
        MasterTables.Put(
            b =>
                [
                    MasterQuestLevelRow.CreateMasterQuestLevelRow(
                        b,
                        master_quest_id: Quest,
                        quest_level: 1,
                        first_clear_master_common_reward_id: 7
                    ),
                ],
            MasterQuestLevel.GetRootAsMasterQuestLevel
        );
        // Two rows of one id with different numbers make a list of rewards, so going on must not
        // depend on there being just one.
        MasterTables.Put(
            b =>
                [
                    MasterCommonRewardRow.CreateMasterCommonRewardRow(b, id: 7, number: 1, type: RewardType.GEM),
                    MasterCommonRewardRow.CreateMasterCommonRewardRow(b, id: 7, number: 2, type: RewardType.CRENN),
                ],
            MasterCommonReward.GetRootAsMasterCommonReward
        );
        var machine = new CHFSM.StateMachine();
        var reward = new BattleResultRewardState();
        var next = new PartyIn();
        reward.BattleResultPartyInStateTransition = new()
        {
            stateMachine = machine,
            from = reward,
            to = next,
        };
        machine.current = reward;

        // No update follows, so the move to the next state has to happen within the entry itself.
        reward.ExecuteOnStateEnter(new BattleResultRewardStateParameter(BattleParameters.Online()));

        Assert.Same(next, machine.current);
    }

    [Fact]
    public void Joining_characters_and_dresses_without_their_overlays_lead_on_to_the_growth()
    {
        // Ties the quest level to party-in reward 3, the id shared by both rows of the next table.
        MasterTables.Put(
            b =>
                [
                    MasterQuestPartyInRow.CreateMasterQuestPartyInRow(
                        b,
                        master_quest_id: Quest,
                        quest_level: 1,
                        master_quest_party_in_reward_id: 3
                    ),
                ],
            MasterQuestPartyIn.GetRootAsMasterQuestPartyIn
        );
        // One row is a character and the other a dress, so both kinds of joining reward are
        // pending, each without an overlay, when the state is entered.
        MasterTables.Put(
            b =>
                [
                    MasterQuestPartyInRewardRow.CreateMasterQuestPartyInRewardRow(
                        b,
                        id: 3,
                        number: 1,
                        type: RewardType.CHARACTER
                    ),
                    MasterQuestPartyInRewardRow.CreateMasterQuestPartyInRewardRow(
                        b,
                        id: 3,
                        number: 2,
                        type: RewardType.CHARACTER_VARIATION
                    ),
                ],
            MasterQuestPartyInReward.GetRootAsMasterQuestPartyInReward
        );
        var machine = new CHFSM.StateMachine();
        var partyIn = new BattleResultPartyInState();
        var next = new Growth();
        partyIn.BattleResultGrowthStateTransition = new()
        {
            stateMachine = machine,
            from = partyIn,
            to = next,
        };
        machine.current = partyIn;

        // As with the rewards, a single entry has to lead all the way on; nothing here steps
        // frames or touches the screen.
        partyIn.ExecuteOnStateEnter(new BattleResultPartyInStateParameter(BattleParameters.Online()));

        Assert.Same(next, machine.current);
    }

    // Only the first clear of a quest level has rewards to show; every other clear goes straight on to growth.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Moving_on_from_the_score_shows_rewards_only_after_a_first_clear(int clearCount, bool toReward)
    {
        var machine = new CHFSM.StateMachine();
        var score = new BattleResultScoreState();
        var reward = new Reward();
        var growth = new Growth();
        // Both edges are wired in every case, so the clear count alone decides which is taken.
        score.BattleResultRewardStateTransition = new()
        {
            stateMachine = machine,
            from = score,
            to = reward,
        };
        score.BattleResultGrowthStateTransition = new()
        {
            stateMachine = machine,
            from = score,
            to = growth,
        };
        machine.current = score;
        // The count goes in with the entry parameter and is used only when the state moves on: 1
        // stands for the first clear, while 0 and 2 both lead to growth.
        score.ExecuteOnStateEnter(new BattleResultScoreStateParameter(BattleParameters.Online(), clearCount));

        // Called directly, so the test does not depend on the score display playing through.
        score.OnProgressed();

        Assert.Same(toReward ? reward : growth, machine.current);
    }
}
