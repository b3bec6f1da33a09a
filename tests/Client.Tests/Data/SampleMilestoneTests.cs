using Nemor;

namespace Client.Tests.Data;

/// <summary>What the shipped tables give the milestones that the code names: the review reminders' quests are main
/// story quests of this world, and the player's rank has achievements to earn.</summary>
public sealed class SampleMilestoneTests
{
    [Fact]
    public void The_review_reminders_follow_main_story_quests_of_the_tables()
    {
        var quests = SampleGrowthTests.Open<MasterQuest>("Quest");
        foreach (var id in (uint[])[HomeRemindReviewState.FirstQuestId, HomeRemindReviewState.SecondQuestId])
            Assert.True(quests.DataByKey(id) is { Type: QuestType.MAIN }, $"quest {id} is a main story quest");
    }

    [Fact]
    public void The_rank_earns_achievements_of_their_own_at_rising_ranks()
    {
        var table = SampleGrowthTests.Open<MasterAchievement>("Achievement");
        var rows = Enumerable.Range(0, table.DataLength).Select(i => table.GetData(i)!).ToList();
        Assert.NotEmpty(rows);
        Assert.Equal(rows.Count, rows.Select(row => row.AchievementId).Distinct().Count());
        Assert.True(rows.All(row => row.Value > 1), "no achievement is earned before the first rank up");
    }
}
