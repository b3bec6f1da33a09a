using Nemor;

namespace Client.Tests.Social;

/// <summary>The out-game screens that hold an edge to the story scenario screen besides their footer's ways out.</summary>
public sealed class ScreenEdgesTests
{
    public static TheoryData<Type> ScreensWithStoryEdge =>
        [
            typeof(HomeState),
            typeof(QuestState),
            typeof(TrainingState),
            typeof(GarageState),
            typeof(FriendState),
            typeof(GiftBoxState),
            typeof(MissionState),
            typeof(MarketState),
            typeof(GeneralHCShopState),
        ];

    [Theory]
    [MemberData(nameof(ScreensWithStoryEdge))]
    public void The_screen_holds_the_story_scenario_edge(Type screen)
    {
        var edge = screen.GetField(nameof(StoryScenarioStateTransition));
        Assert.NotNull(edge);
        Assert.Equal(typeof(StoryScenarioStateTransition), edge.FieldType);
    }
}
