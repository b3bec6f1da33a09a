/*
 * Feeds an event banner's progress flags to its view model and checks which marks survive, then
 * asks the quest checks about a missing quest.
 */
using Nemor.ViewModel;

namespace Client.Tests.Quest;

/// <summary>An event banner shows at most one progress mark: new over completed over cleared.</summary>
public sealed class EventMenuMarkTests
{
    /// <summary>
    /// Each row gives the three flags as passed in, then the three marks expected. In the second
    /// row a quest both cleared and completed keeps only the completed mark.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, false, false)]
    [InlineData(false, true, true, false, false, true)]
    [InlineData(false, true, false, false, true, false)]
    [InlineData(false, false, true, false, false, true)]
    [InlineData(false, false, false, false, false, false)]
    public void OnlyTheStrongestMarkIsKept(
        bool isNew,
        bool cleared,
        bool completed,
        bool newMark,
        bool clearedMark,
        bool completedMark
    )
    {
        var model = new EventMenu();

        model.Initialize(3, 7, 2, "banner", "期間限定", "", false, isNew, cleared, completed);

        Assert.Equal((newMark, clearedMark, completedMark), (model.isNew, model.isCleared, model.isCompleted));
    }

    [Fact]
    public void AMissingQuestIsNeitherNewNorClearedNorCompleted()
    {
        // Null is a valid argument to these checks: it answers false and must not throw.
        Assert.False(EventMenuViewModelExtension.IsNewQuest(null));
        Assert.False(EventMenuViewModelExtension.IsQuestCleared(null));
        Assert.False(EventMenuViewModelExtension.IsQuestCompleted(null));
    }
}
