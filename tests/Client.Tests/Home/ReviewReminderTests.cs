/*
 * Checks that stored settings keys set the two shown flags, and that no reminder is due while
 * GameData.instance is null. The flags and the store are static, so the constructor resets them,
 * Dispose resets the flags again, and the collection keeps its classes from running in parallel.
 */
using Client.Tests.Data;
using Engine;
using Nemor;
using Xunit;

namespace Client.Tests.Home;

/// <summary>When the store-review reminder is not due: a key stored with any text, or no store to read the story from.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ReviewReminderTests : IDisposable
{
    private readonly SettingsFolder folder = new();

    public ReviewReminderTests()
    {
        GameData.instance = null;
        HomeRemindReviewState.isReviewReminderShown_1 = HomeRemindReviewState.isReviewReminderShown_2 = false;
    }

    public void Dispose()
    {
        HomeRemindReviewState.isReviewReminderShown_1 = HomeRemindReviewState.isReviewReminderShown_2 = false;
        folder.Dispose();
    }

    [Theory]
    [InlineData("", "", false, false)]
    [InlineData("Shown", "", true, false)]
    [InlineData("x", "", true, false)]
    [InlineData("", "y", false, true)]
    [InlineData("Shown", "Shown", true, true)]
    public void A_stored_key_counts_as_shown_and_without_a_store_no_reminder_is_due(
        string second,
        string first,
        bool secondShown,
        bool firstShown
    )
    {
        // An empty argument means the key is never written, not that it is stored empty.
        if (second.Length > 0)
            Settings.SetString(HomeRemindReviewState.SecondKey, second);
        if (first.Length > 0)
            Settings.SetString(HomeRemindReviewState.FirstKey, first);

        // The call must come before the flags are compared: it sets them from the stored keys even
        // when it returns false.
        Assert.False(HomeRemindReviewState.ShouldShowReviewReminder(out var key));

        Assert.Equal("", key);
        Assert.Equal(
            (secondShown, firstShown),
            (HomeRemindReviewState.isReviewReminderShown_2, HomeRemindReviewState.isReviewReminderShown_1)
        );
    }
}
