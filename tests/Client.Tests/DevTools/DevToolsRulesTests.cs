/*
 * Pins down rules of the developer tools by calling their classes directly and comparing plain
 * results. Two groups hold state per instance, the battle error container and the test run's quest
 * queue, so their tests build a fresh object and step it through a sequence. The download
 * exclusions, the debug switches and the display size are static, so those tests set a known state
 * first and put it back at the end. The remaining tests feed rows of input to pure parsing and
 * formatting helpers.
 */
using Nemor;

namespace Client.Tests.DevTools;

/// <summary>The developer tools' own rules: the error container, quest labels, the run's progress and small parsers.</summary>
public sealed class DevToolsRulesTests
{
    [Fact]
    public void The_error_container_keeps_one_list_per_quest_level_in_play_order()
    {
        var errors = new BattleErrorContainer();
        var none = Assert.Throws<InvalidOperationException>(() => errors.AddError(new Exception("x")));
        Assert.Equal(BattleErrorContainer.NotSetMessage, none.Message);

        errors.SetCurrentQuestLevel(QuestLevels.Row(110103, 1));
        Assert.Equal("110103-1", errors.CurrentKey);
        Assert.Equal(0, errors.ErrorCount);
        errors.AddError(new InvalidOperationException("Player Dead"));
        // Selecting 1002-1 opens an empty list, and going back to 110103-1 must resume its old
        // list. The count of 2 below is therefore "Player Dead" from the first visit plus
        // "Retired" from the second, and the key keeps its first place.
        errors.SetCurrentQuestLevel(QuestLevels.Row(1002, 1));
        errors.SetCurrentQuestLevel(QuestLevels.Row(110103, 1));
        errors.AddError(new InvalidOperationException("Retired"));

        Assert.Equal(2, errors.ErrorCount);
        Assert.Equal(["110103-1", "1002-1"], errors.Errors.Keys);
        Assert.Empty(errors.Errors["1002-1"]);
    }

    [Fact]
    public void An_error_under_a_replaced_map_starts_the_current_levels_list_there()
    {
        var errors = new BattleErrorContainer();
        errors.SetCurrentQuestLevel(QuestLevels.Row(110103, 1));
        // The current level stays 110103-1 while the new map lacks that key. Reading the count
        // must cope with the gap and give 0 without adding the key; only AddError creates the
        // list.
        errors.Errors = new() { ["1002-1"] = [] };

        Assert.Equal(0, errors.ErrorCount);
        Assert.DoesNotContain("110103-1", errors.Errors.Keys);
        errors.AddError(new InvalidOperationException("Player Dead"));

        Assert.Equal(1, errors.ErrorCount);
        Assert.Equal("Player Dead", Assert.Single(errors.Errors["110103-1"]).Message);
    }

    /// <summary>
    /// A readable label is digits, one hyphen and digits, with any name after a space. A second
    /// hyphen before the space spoils it, and so does a leading plus sign, which uint parsing
    /// accepts under its default style.
    /// </summary>
    [Theory]
    [InlineData("1001-1 灯の丘へ", true, 1001u, 1u)]
    [InlineData("1001-12", true, 1001u, 12u)]
    [InlineData("1001-1-2 名", false, 0u, 0u)]
    [InlineData("1001 灯の丘へ", false, 0u, 0u)]
    [InlineData("-1 名", false, 0u, 0u)]
    [InlineData("+1001-1 名", false, 0u, 0u)]
    [InlineData("", false, 0u, 0u)]
    public void A_quest_label_reads_its_id_and_level_only_as_plain_numbers(
        string label,
        bool readable,
        uint questId,
        uint level
    )
    {
        Assert.Equal(readable, TestBattleStartState.TryReadLabel(label, out var id, out var number));
        if (readable)
            Assert.Equal((questId, level), (id, number));
    }

    [Fact]
    public void The_run_plays_its_selected_quests_in_order()
    {
        // Finishing moves the current entry to the finished list, so after both calls the current
        // quest is null and the finished list repeats the selected order.
        var run = new TestBattleParameterContainer { SelectedQuestList = ["1-1 a", "2-1 b"] };
        Assert.Equal("1-1 a", run.CurrentQuest);
        run.FinishCurrentQuest();
        Assert.Equal("2-1 b", run.CurrentQuest);
        run.FinishCurrentQuest();
        Assert.Null(run.CurrentQuest);
        Assert.Equal(["1-1 a", "2-1 b"], run.FinishedQuestList);
        var fresh = new TestBattleParameterContainer();
        Assert.True(fresh.AutoKill && fresh.Undead && fresh.MPInfinity && fresh.FPInfinity);
        Assert.Equal(
            (1, 1, TestBattleParameterContainer.ScenarioPlayOption.Auto),
            (fresh.PlaySpeed, fresh.PlayCount, fresh.ScenarioPlay)
        );
    }

    [Fact]
    public void Download_exclusions_take_each_piece_between_commas_as_it_stands()
    {
        AssetBundleBulkDownloader.DebugAssistant.SetAllIgnored(false);
        var before = AssetBundleBulkDownloader.DebugAssistant.GetIgnoreSettings();
        // An empty text must add no entry, not even one with an empty name.
        NemorDebugState.AddIgnoredPrefixes("");
        Assert.Equal(before, AssetBundleBulkDownloader.DebugAssistant.GetIgnoreSettings());

        // Pieces are not trimmed: " vek" is stored with its space, so the plain "vek" setting
        // stays false.
        NemorDebugState.AddIgnoredPrefixes("bgm,,map, vek");
        var after = AssetBundleBulkDownloader.DebugAssistant.GetIgnoreSettings();
        Assert.True(after["bgm"] && after["map"] && after[" vek"]);
        Assert.False(after["vek"]);
        AssetBundleBulkDownloader.DebugAssistant.SetAllIgnored(false);
    }

    [Fact]
    public void A_function_switch_answers_its_default_until_its_row_was_drawn()
    {
        const string key = "closed";
        NemorDebugState.boolDebugParameters.Remove(key);
        Assert.True(NemorDebugState.GetBoolDebugParameter(key, true));
        // The stored value is the opposite of the default passed in, so the answer shows which of
        // the two wins.
        NemorDebugState.boolDebugParameters[key] = false;
        Assert.False(NemorDebugState.GetBoolDebugParameter(key, true));
        NemorDebugState.boolDebugParameters.Remove(key);
    }

    [Fact]
    public void The_application_page_gives_the_displays_resolution_not_the_windows()
    {
        var (width, height) = (Engine.DisplayInfo.systemWidth, Engine.DisplayInfo.systemHeight);
        // The offsets make the display differ from the window, so a page printing the window's
        // size would fail. The newline in the expected text marks where each number ends.
        Engine.DisplayInfo.systemWidth = Engine.Screen.width + 1000;
        Engine.DisplayInfo.systemHeight = Engine.Screen.height + 500;
        try
        {
            var page = NemorDebugState.ApplicationInfoText();
            Assert.Contains("[width]" + (Engine.Screen.width + 1000) + "\n", page);
            Assert.Contains("[height]" + (Engine.Screen.height + 500) + "\n", page);
        }
        finally
        {
            (Engine.DisplayInfo.systemWidth, Engine.DisplayInfo.systemHeight) = (width, height);
        }
    }

    /// <summary>
    /// The mask has a fixed length, so it does not reveal how long the secret is.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("s", "********")]
    [InlineData("a long secret", "********")]
    public void Secrets_show_as_eight_asterisks_or_nothing(string secret, string shown) =>
        Assert.Equal(shown, NemorDebugState.Mask(secret));

    /// <summary>
    /// The age is the second time minus the first. The ramps are curved: halfway through the fade
    /// in, at 0.25, a straight line would give 0.5, while 1 - (1 - 0.5)² gives the expected 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.5f, 1f)]
    [InlineData(3.9f, 1f)]
    [InlineData(4.5f, 0.75f)]
    [InlineData(5f, 0f)]
    [InlineData(-1f, 0f)]
    public void A_toast_fades_in_holds_and_fades_out(float age, float alpha) =>
        Assert.Equal(alpha, Toast.GetAlpha(10f, 10f + age), 3);

    /// <summary>
    /// Only the first two pieces between underscores count, so "extra" is dropped; without an
    /// underscore the suffix is empty, not null.
    /// </summary>
    [Theory]
    [InlineData("ch101_battle", "ch101", "battle")]
    [InlineData("ch101_battle_extra", "ch101", "battle")]
    [InlineData("ch101", "ch101", "")]
    public void A_voice_bank_item_is_its_name_and_suffix(string item, string name, string suffix) =>
        Assert.Equal((name, suffix), HomeDebugSoundState.SplitVoiceItem(item));
}
