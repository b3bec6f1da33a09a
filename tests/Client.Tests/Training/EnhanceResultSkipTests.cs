using System.Globalization;
using System.Text.RegularExpressions;
using Client.Tests.Support;

namespace Client.Tests.Training;

/// <summary>
/// A touch on the training result while its values count skips the staging to <c>timeSkip</c>; only the key events
/// from there on are sent, so the prompt that takes the next touch must lie after it, or the result never lets go.
/// </summary>
public sealed partial class EnhanceResultSkipTests
{
    [Fact]
    public void The_result_skip_lands_before_its_prompt()
    {
        var view = File.ReadAllText(
            Path.Combine(
                RepositoryFolder.Root(),
                "content",
                "UIView",
                "EnhanceResultUIView",
                "EnhanceResultUIView.yaml"
            )
        );
        var skip = Number(SkipSetting().Match(view));
        var timeline = TimelineSetting().Match(view);
        Assert.True(timeline.Success, "the result view has its key-event timeline");
        var length = Number(timeline);
        var prompt = Number(PromptEntry().Match(timeline.Value));

        Assert.InRange(skip * length, 0f, prompt);
    }

    // The prompt does not finish the counts for them: it comes once the last row's count has run its length.
    [Fact]
    public void The_result_prompt_comes_after_the_last_count()
    {
        var view = File.ReadAllText(
            Path.Combine(
                RepositoryFolder.Root(),
                "content",
                "UIView",
                "EnhanceResultUIView",
                "EnhanceResultUIView.yaml"
            )
        );
        var count = Number(CountSetting().Match(view));
        var timeline = TimelineSetting().Match(view);
        var prompt = Number(PromptEntry().Match(timeline.Value));
        var lastRow = RowEntry().Matches(timeline.Value).Max(m => Number(m));

        Assert.True(
            lastRow + count <= prompt,
            $"the last row counts until {lastRow + count}, the prompt comes at {prompt}"
        );
    }

    private static float Number(Match match)
    {
        Assert.True(match.Success);
        return float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"^\s*timeSkip:\s*([0-9.]+)\s*$", RegexOptions.Multiline)]
    private static partial Regex SkipSetting();

    [GeneratedRegex(@"KeyEventTimeline:\s*\{[^\n]*?length:\s*([0-9.]+)[^\n]*")]
    private static partial Regex TimelineSetting();

    [GeneratedRegex(@"^\s*secCountUp:\s*([0-9.]+)\s*$", RegexOptions.Multiline)]
    private static partial Regex CountSetting();

    [GeneratedRegex(@"\{\s*time:\s*([0-9.]+),\s*name:\s*index[0-7]\s*\}")]
    private static partial Regex RowEntry();

    [GeneratedRegex(@"\{\s*time:\s*([0-9.]+),\s*name:\s*touchScreen\s*\}")]
    private static partial Regex PromptEntry();
}
