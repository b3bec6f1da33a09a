/*
 * Builds the nested parameters of a running battle and has BattleRetryRoutes.Rebuild derive the
 * parameter of the retry from them. Quest, level, event, number, party and story skip must carry
 * over, supporter and boosts follow the two flags, and the stage is the newly given one.
 */
using Client.Tests.Game;
using Nemor;
using Xunit;

namespace Client.Tests.Battle.Flow;

public sealed class BattleRetryRoutesTests
{
    private static readonly BoostStruct[] Boosts =
    [
        new BoostStruct
        {
            type = 1,
            master_item_id = 30,
            amount = 1,
        },
    ];

    /// <summary>
    /// The numbers all differ (1001, 2, 7, 3, 900, 4), so a value copied into the wrong field shows
    /// up in the comparison.
    /// </summary>
    private static BattleSceneStateMachineParameter Running(StageStruct stage)
    {
        var game = GameParameters.Game();
        var battle = new BattleStateParameter(
            game,
            1001,
            2,
            7,
            EventType.INVALID,
            3,
            QuestType.MAIN,
            900,
            4,
            true,
            Boosts,
            stage
        );
        var machine = new BattleStateMachineParameter(battle, null, null, null);
        return new BattleSceneStateMachineParameter(new BattleSceneStateParameter(machine), null);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_retry_keeps_the_quest_and_party_and_keeps_supporter_and_boosts_as_asked(bool supporter, bool boost)
    {
        var oldStage = new StageStruct();
        var newStage = new StageStruct();
        var retried = BattleRetryRoutes.Rebuild(Running(oldStage), supporter, boost, newStage);

        Assert.Equal(
            (1001u, 2, 7u, 3u, 4u, true),
            (retried.questId, retried.level, retried.eventId, retried.number, retried.partyId, retried.storySkip)
        );
        // A supporter who is not kept becomes id 0, and boosts that are not kept become null
        // rather than an empty array.
        Assert.Equal(supporter ? 900ul : 0ul, retried.supporterId);
        Assert.Equal(boost ? Boosts : null, retried.boost);
        // Both stages are empty and differ by identity alone, so the check is for the same object.
        Assert.Same(newStage, retried.stageStruct);
    }
}
