/*
 * Reads the reward band's layout, the shared palette and the emblem pictures from the repository's
 * content folder and checks them as text, without building the view. Regular expressions pull out
 * the emblem's position and size, its sprite names and the tint of the place number. The numbers
 * then go into two checks: the emblem fits the row's height, and the place's colour contrasts
 * enough with the last two emblems. The patterns follow the files' exact spelling and line layout,
 * so reformatting a file can fail the test with no visible change.
 */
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
    /// <summary>
    /// Height of one row in the unit of the emblem's size. It is not read from the layout, so a new
    /// row height there has to be repeated here.
    /// </summary>
    private const float RowHeight = 190f;

    [Fact]
    public void The_band_emblem_fits_its_row_and_its_place_reads_on_the_emblems_that_show_it()
    {
        var repository = RepositoryFolder.Root();
        var folder = Path.Combine(repository, "content", "UIView", "ModalRankRewardListUIView");
        var view = File.ReadAllText(Path.Combine(folder, "ModalRankRewardListUIView.yaml"));
        var palette = Palette(Path.Combine(repository, "content", "kit", "palette.yaml"));

        var emblem = EmblemPlace().Match(view);
        Assert.True(emblem.Success, "the band template has its emblem");
        var centre = Number(emblem.Groups[1].Value);
        var size = Number(emblem.Groups[2].Value);
        // The anchor counts from the bottom, so one minus it gives the centre's distance from the
        // top edge, which must be at least half the emblem from either edge. With an anchor of
        // 0.75 the centre lies 47.5 below the top, and the emblem may be up to 95 high.
        Assert.InRange((1f - centre) * RowHeight, size / 2f, RowHeight - size / 2f);

        // The emblem's changer shows the sprite of the band's emblem type; the last two carry the place.
        var sprites = EmblemSprites().Match(view);
        Assert.True(sprites.Success, "the emblem has its sprites");
        var faces = sprites.Groups[1].Value.Split(", ");
        Assert.Equal(5, faces.Length);

        var place = PlaceTint().Match(view);
        Assert.True(place.Success, "the emblem writes its place");
        // A tint name that the palette lacks throws here instead of failing an assertion.
        var ink = palette[place.Groups[1].Value];
        foreach (var name in faces[^2..])
        {
            // The mean of the first two gradient stops serves as the background colour; further
            // stops are not looked at.
            var stops = StopColour().Matches(File.ReadAllText(Path.Combine(folder, name + ".svg")));
            Assert.True(stops.Count >= 2, $"the '{name}' emblem has its colours");
            var middle = Mix(Colour(stops[0].Groups[1].Value), Colour(stops[1].Groups[1].Value));
            // 4.5 to 1 is the WCAG AA minimum for normal-sized text.
            Assert.True(Contrast(ink, middle) >= 4.5, $"the place reads on the '{name}' emblem");
        }
    }

    private static (float r, float g, float b) Mix((float r, float g, float b) a, (float r, float g, float b) b) =>
        ((a.r + b.r) / 2f, (a.g + b.g) / 2f, (a.b + b.b) / 2f);

    /// <summary>
    /// The lighter colour always goes on top, so the argument order does not matter. White on black
    /// gives 1.05 / 0.05 = 21, and equal colours give 1.
    /// </summary>
    private static double Contrast((float r, float g, float b) a, (float r, float g, float b) b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance((float r, float g, float b) c) =>
        0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);

    /// <summary>
    /// Undoes the sRGB curve for a channel from 0 to 1, because luminance weights apply to linear
    /// light.
    /// </summary>
    private static double Linear(float channel) =>
        channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    private static Dictionary<string, (float r, float g, float b)> Palette(string path)
    {
        var colours = new Dictionary<string, (float r, float g, float b)>();
        foreach (Match entry in PaletteEntry().Matches(File.ReadAllText(path)))
            colours[entry.Groups[1].Value] = Colour(entry.Groups[2].Value);
        return colours;
    }

    private static (float r, float g, float b) Colour(string hex) =>
        (Channel(hex, 0), Channel(hex, 2), Channel(hex, 4));

    /// <summary>
    /// Reads two hex digits from the given offset and scales them to 0 to 1, so 80 becomes 128 /
    /// 255, about 0.5.
    /// </summary>
    private static float Channel(string hex, int at) =>
        int.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Group 1 is the anchor's y and group 2 the height; both must stand on the RectTransform line,
    /// and a negative value does not match.
    /// </summary>
    [GeneratedRegex(
        @"- name: Emblem\n\s*components:\n\s*RectTransform: \{ anchorMin: \{ x: [0-9.]+, y: ([0-9.]+) \}[^\n]*?sizeDelta: \{ x: [0-9.]+, y: ([0-9.]+) \}"
    )]
    private static partial Regex EmblemPlace();

    [GeneratedRegex(@"- name: Emblem\n(?:.*\n)*?\s*ZUIImageChanger: \{[^}]*spriteList: \[([^\]]*)\]")]
    private static partial Regex EmblemSprites();

    [GeneratedRegex(@"<stop [^>]*stop-color=""#([0-9a-fA-F]{6})""")]
    private static partial Regex StopColour();

    [GeneratedRegex(@"name: Place, use: \.value, with: \{[^}]*tint: \$(\w+)")]
    private static partial Regex PlaceTint();

    /// <summary>
    /// Multiline lets the anchor match at each line start, so indented entries and values other
    /// than six quoted hex digits are left out.
    /// </summary>
    [GeneratedRegex(@"^(\w+): ""#([0-9a-fA-F]{6})""", RegexOptions.Multiline)]
    private static partial Regex PaletteEntry();
}
