using Engine;
using Xunit;

namespace Client.Tests.Training;

/// <summary>
/// The after column of an enhancement screen counts to the preview: the gear screen writes the preview's cap into
/// its hidden cap label, the weapon screen leaves the label as it was; either way the label stays hidden.
/// </summary>
public sealed class EnhanceCapLabelTests
{
    [Theory]
    [InlineData(true, "40")]
    [InlineData(false, "MAX")]
    public void The_hidden_cap_label_takes_the_preview_cap_only_where_the_screen_writes_it(bool writes, string shown)
    {
        var place = new SceneObject("Max");
        var column = new EnhanceStatusColumn { lvMax = place.AddComponent<XIUIText>() };
        column.lvMax.Label = place.AddComponent<Engine.UI.Text>();
        column.lvMax.FormatText = "{0}";
        column.lvMax.Text = "MAX";
        var now = new EnhanceLevelValues(10, false, 30, 0f, 5, []);
        var preview = new EnhanceLevelValues(12, false, 40, 0.5f, 3, []);

        column.Count(now, 0f, preview, 0.5f, "MAX", default, default, _ => { }, writes);

        Assert.Equal(shown, column.lvMax.Text);
        Assert.False(place.activeSelf);
    }
}
