using System.Globalization;
using System.Text.RegularExpressions;
using Client.Tests.Support;

namespace Client.Tests.Battle.Hud;

/// <summary>
/// Two places of the cockpit's layout that the code shows and hides by what it names: a log line's "name : " and
/// message must each have their own stretch of the line, and a weapon slot's MP label must be the whole pill, so
/// that a blank slot, which hides the label, shows no empty pill.
/// </summary>
public sealed partial class CockpitLayoutTests
{
    private static string View() =>
        File.ReadAllText(
            Path.Combine(RepositoryFolder.Root(), "content", "UIView", "BattleUIView", "BattleUIView.yaml")
        );

    [Fact]
    public void A_log_line_keeps_the_name_and_the_message_apart()
    {
        var view = View();
        var (nameMin, nameMax) = Stretch(view, "Name");
        var (messageMin, messageMax) = Stretch(view, "Message");
        Assert.True(nameMin < nameMax && messageMin < messageMax, "both have a width");
        Assert.True(nameMax <= messageMin, $"the name ({nameMin}-{nameMax}) ends before the message ({messageMin}-)");
        Assert.True(messageMax <= 1f, "the message stays inside the line");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_weapon_slot_s_MP_label_is_its_whole_pill(int slot)
    {
        var view = View();
        var label = Regex.Match(view, $@"textManaAmount: (Contents/VekArea/Veks/Vek{slot}/[\w/]+)");
        Assert.True(label.Success, $"slot {slot} names its MP label");
        var name = label.Groups[1].Value.Split('/')[^1];
        var node = Regex.Match(
            view,
            $@"name: Vek{slot}\n(?:.*\n)*?\s+- name: {name}\n\s+components:\n(?<parts>(?:\s+\w+: .*\n)+)"
        );
        Assert.True(node.Success, $"slot {slot}'s label {name} is in the layout");
        Assert.Contains("RoundedPanelGraphic:", node.Groups["parts"].Value);
        Assert.Contains("Text:", node.Groups["parts"].Value);
    }

    // The horizontal anchors of a text of the log's cell.
    private static (float min, float max) Stretch(string view, string name)
    {
        var cell = LogCell().Match(view);
        Assert.True(cell.Success, "the battle view has its log cell");
        var line = Regex.Match(
            cell.Value,
            $@"name: {name}, components: \{{ RectTransform: \{{ anchorMin: \{{ x: ([\d.]+), y: [\d.]+ \}}, anchorMax: \{{ x: ([\d.]+),"
        );
        Assert.True(line.Success, $"the log cell has its {name}");
        return (Parse(line.Groups[1].Value), Parse(line.Groups[2].Value));
    }

    private static float Parse(string value) => float.Parse(value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"- name: Log\n(?:.*\n)*?      - name: ")]
    private static partial Regex LogCell();
}
