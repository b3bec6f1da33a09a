using System.Text.RegularExpressions;
using ContentCompiler.Scripts;
using ContentCompiler.Tests.Tables;

namespace ContentCompiler.Tests.Scripts;

/// <summary>What the content check finds of the story's characters, poses, tips and messages in the content folder.</summary>
public class ContentCatalogTests
{
    static readonly string Content = Path.Combine(TableSources.RepositoryRoot, "content");
    const string Caravan = "scenario/scripts/story_caravan/script.vel";

    [Theory]
    [InlineData(ScriptAssetKind.Pose, "smile", "rio", true)]
    [InlineData(ScriptAssetKind.Pose, "smile", "1", true)]
    [InlineData(ScriptAssetKind.Pose, "grin", "rio", false)]
    [InlineData(ScriptAssetKind.Pose, "smile", "nobody", null)]
    [InlineData(ScriptAssetKind.CutinPose, "surprised", "gald", true)]
    [InlineData(ScriptAssetKind.CutinPose, "grin", "gald", false)]
    [InlineData(ScriptAssetKind.Speaker, "sera", null, true)]
    [InlineData(ScriptAssetKind.Speaker, "ch_sera", null, true)]
    [InlineData(ScriptAssetKind.Speaker, "セラ", null, false)]
    [InlineData(ScriptAssetKind.Tips, "1", null, true)]
    [InlineData(ScriptAssetKind.Tips, "99", null, false)]
    [InlineData(ScriptAssetKind.Message, "m003", Caravan, true)]
    [InlineData(ScriptAssetKind.Message, "m004", Caravan, false)]
    public void The_check_finds_what_the_content_holds(ScriptAssetKind kind, string name, string? owner, bool? found) =>
        Assert.Equal(found, new ContentScriptCatalog(Content).Exists(new ScriptAsset(kind, name, owner)));

    // A line names its speaker twice, by alias for the dimming and by number for the balloon and the plate: both
    // must be one character, or the wrong one would stand in the light.
    [Fact]
    public void Every_story_line_names_one_character_by_alias_and_number()
    {
        var rows = File.ReadAllLines(Path.Combine(Content, "tables/Scenario/ScenarioCharacter.csv"))
            .Skip(1)
            .Select(line => line.Split(','))
            .ToDictionary(cells => cells[0], cells => cells[3]);
        var lines = Directory
            .GetFiles(Path.Combine(Content, "scenario/scripts"), "script.vel", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), @"\bsay\((\w+), (\d+),").Select(m => (file, m)))
            .ToList();
        Assert.NotEmpty(lines);
        foreach (var (file, line) in lines)
            Assert.True(
                rows.GetValueOrDefault(line.Groups[2].Value) == line.Groups[1].Value,
                $"{Path.GetFileName(Path.GetDirectoryName(file))}: {line.Value} names two characters"
            );
    }
}
