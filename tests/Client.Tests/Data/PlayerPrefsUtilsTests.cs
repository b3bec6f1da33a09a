/*
 * Checks how read flags and counters are kept as named integers in the settings. A flag's key
 * joins its kind, the id of the current store.player and the object's ids, so a change of player
 * hides the flags set before; the first-title value is read without regard to the player.
 * SettingsFolder gives the saved text that tests read back, and Dispose releases it before the
 * base fixture.
 */
using Engine;

namespace Client.Tests.Data;

public sealed class PlayerPrefsUtilsTests : StoreFixture
{
    private readonly SettingsFolder settings = new();

    public PlayerPrefsUtilsTests() => store.player = Player(1001);

    public override void Dispose()
    {
        settings.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Flags_are_kept_per_player_and_object_and_saved_at_once()
    {
        PlayerPrefsUtils.SetEmblemNewBadgeRead(7);
        Assert.Equal(1, Settings.GetInt("#Nemor#EmblemNewBadge#1001#7#"));
        // No separate save call was made, so a setter that changed only memory would fail here.
        Assert.Contains("\"#Nemor#EmblemNewBadge#1001#7#\": 1", settings.SavedText);
        Assert.True(PlayerPrefsUtils.IsEmblemNewBadgeRead(7));
        Assert.False(PlayerPrefsUtils.IsEmblemNewBadgeRead(8));
        Assert.False(PlayerPrefsUtils.IsTitleNewBadgeRead(7));

        store.player = Player(1002);
        Assert.False(PlayerPrefsUtils.IsEmblemNewBadgeRead(7));
    }

    [Fact]
    public void Chapter_and_scene_flags_share_a_word_but_never_a_key()
    {
        PlayerPrefsUtils.SetQuestSceneReleaseAnimationRead(30, 2);
        Assert.Equal(1, Settings.GetInt("#Nemor#QuestReleaseAnimation#1001#30#2"));
        Assert.True(PlayerPrefsUtils.isQuestSceneReleaseAnimationRead(30, 2));
        // The scene key ends in 30#2; the flag of chapter 30 alone must stay unset until it is
        // written itself.
        Assert.False(PlayerPrefsUtils.isChapterReleaseAnimationRead(30));

        PlayerPrefsUtils.SetChapterLevelUnlockReleaseAnimationRead(4, 3);
        Assert.True(PlayerPrefsUtils.isChapterUnlockLevelReleaseAnimationRead(4, 3));
        Assert.False(PlayerPrefsUtils.isChapterUnlockLevelReleaseAnimationRead(4, 2));
        PlayerPrefsUtils.SetChapterReleaseAnimationRead(30);
        Assert.True(PlayerPrefsUtils.isChapterReleaseAnimationRead(30));
    }

    [Fact]
    public void Only_the_value_one_reads_as_set()
    {
        // Written straight to the key: 2 is not zero but still reads as unset.
        Settings.SetInt("#Nemor#TitleNewBadge#1001#5#", 2);
        Assert.False(PlayerPrefsUtils.IsTitleNewBadgeRead(5));
    }

    [Fact]
    public void Device_values_ignore_the_player()
    {
        var title = new Nemor.TitleTopState();
        Assert.True(PlayerPrefsUtils.IsFirstTitleCall());
        Assert.True(title.IsFirstCall());
        PlayerPrefsUtils.SetFirstTitleCall();
        store.player = Player(1002);
        Assert.False(PlayerPrefsUtils.IsFirstTitleCall());
        Assert.False(title.IsFirstCall());

        // Nothing is stored yet, so counting starts from 0.
        PlayerPrefsUtils.IncrementGameOverCount();
        PlayerPrefsUtils.IncrementGameOverCount();
        Assert.Contains("\"GameOverCount\": 2", settings.SavedText);
        Assert.Equal(2, PlayerPrefsUtils.GetGameOverCount());
    }
}
