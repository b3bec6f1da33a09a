using System.Globalization;
using System.Text.RegularExpressions;
using Client.Tests.Support;

namespace Client.Tests.Quest;

/// <summary>
/// A ranking reward band shows its place in a round emblem at the band's left. Below the podium the place is written
/// over the emblem, so it must stay visible and read on every emblem that carries it; and the emblem must stay inside
/// its row, or the list's mask cuts the first band's emblem off at the top.
/// </summary>
public sealed partial class RankRewardBandTemplateTests
{
    private const float RowHeight = 190f;

    [Fact]
    public void The_band_emblem_fits_its_row_and_its_place_reads_on_the_emblems_that_show_it()
    {
        var repository = RepositoryFolder.Root();
        var view = File.ReadAllText(
            Path.Combine(repository, "content", "UIView", "ModalRankRewardListUIView", "ModalRankRewardListUIView.yaml")
        );
        var palette = Palette(Path.Combine(repository, "content", "kit", "palette.yaml"));

        var emblem = EmblemPlace().Match(view);
        Assert.True(emblem.Success, "the band template has its emblem");
        var centre = Number(emblem.Groups[1].Value);
        var size = Number(emblem.Groups[2].Value);
        Assert.InRange((1f - centre) * RowHeight, size / 2f, RowHeight - size / 2f);

        // The emblem's selector shows one of its children and hides the rest, so a place written inside it is hidden.
        var frames = EmblemFrames().Match(view);
        Assert.True(frames.Success, "the emblem has its frames");
        Assert.DoesNotContain("name: Place", frames.Value);

        var place = PlaceTint().Match(view);
        Assert.True(place.Success, "the emblem writes its place");
        var ink = palette[place.Groups[1].Value];
        foreach (var name in new[] { "Normal", "Empty" })
        {
            var face = Regex.Match(view, $@"name: {name}, [^\n]*?topColor: \$(\w+), bottomColor: \$(\w+)");
            Assert.True(face.Success, $"the '{name}' emblem has its colours");
            var middle = Mix(palette[face.Groups[1].Value], palette[face.Groups[2].Value]);
            Assert.True(Contrast(ink, middle) >= 4.5, $"the place reads on the '{name}' emblem");
        }
    }

    private static (float r, float g, float b) Mix((float r, float g, float b) a, (float r, float g, float b) b) =>
        ((a.r + b.r) / 2f, (a.g + b.g) / 2f, (a.b + b.b) / 2f);

    private static double Contrast((float r, float g, float b) a, (float r, float g, float b) b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance((float r, float g, float b) c) =>
        0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);

    private static double Linear(float channel) =>
        channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    private static Dictionary<string, (float r, float g, float b)> Palette(string path)
    {
        var colours = new Dictionary<string, (float r, float g, float b)>();
        foreach (Match entry in PaletteEntry().Matches(File.ReadAllText(path)))
        {
            var hex = entry.Groups[2].Value;
            colours[entry.Groups[1].Value] = (Channel(hex, 0), Channel(hex, 2), Channel(hex, 4));
        }
        return colours;
    }

    private static float Channel(string hex, int at) =>
        int.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex(
        @"- name: Emblem\n\s*components:\n\s*RectTransform: \{ anchorMin: \{ x: [0-9.]+, y: ([0-9.]+) \}[^\n]*?sizeDelta: \{ x: [0-9.]+, y: ([0-9.]+) \}"
    )]
    private static partial Regex EmblemPlace();

    [GeneratedRegex(@"- name: Emblem\n(?:.*\n)*?              - ")]
    private static partial Regex EmblemFrames();

    [GeneratedRegex(@"name: Place, use: \.value, with: \{[^}]*tint: \$(\w+)")]
    private static partial Regex PlaceTint();

    [GeneratedRegex(@"^(\w+): ""#([0-9a-fA-F]{6})""", RegexOptions.Multiline)]
    private static partial Regex PaletteEntry();
}
