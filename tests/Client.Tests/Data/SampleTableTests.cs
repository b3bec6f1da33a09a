using Nemor;

namespace Client.Tests.Data;

/// <summary>What the shipped tables give the code that reads them: the review reminders' quests are main story quests
/// of this world, the player's rank has achievements to earn, and the skill texts leave the unit of a time to it.</summary>
public sealed class SampleTableTests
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

    // A time placeholder becomes a number of seconds with its unit, so the text must not bring a unit of its own.
    [Fact]
    public void A_weapon_skill_text_leaves_the_seconds_unit_to_its_time()
    {
        var weapons = SampleGrowthTests.Open<MasterVEK>("VEK");
        for (var i = 0; i < weapons.DataLength; i++)
        {
            var weapon = weapons.GetData(i)!;
            foreach (var text in (string?[])[weapon.SkillDescription, weapon.SkillDescriptionShort])
                Assert.False(
                    System.Text.RegularExpressions.Regex.IsMatch(text ?? "", @"\{time\d+\}秒"),
                    $"weapon {weapon.Id}: {text}"
                );
        }
    }
}
