using System.Text.RegularExpressions;
using ContentCompiler.Build;
using ContentCompiler.Pictures;
using SkiaSharp;

namespace ContentCompiler.Tests.Pictures;

public sealed partial class RecipePictureTests
{
    private static readonly string Content = Path.GetFullPath(
        Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "content")
    );

    public static TheoryData<string> Sources()
    {
        var data = new TheoryData<string>();
        foreach (
            var file in Directory.EnumerateFiles(Content, "*" + RecipePicture.Extension, SearchOption.AllDirectories)
        )
            // A portrait's mouth layers are clear but for the mouth; the test of the mouth layers looks at those.
            if (!MouthLayer().IsMatch(File.ReadAllText(file)))
                data.Add(Path.GetRelativePath(Content, file).Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void Every_sample_picture_draws_a_figure_inside_its_frame(string file)
    {
        var errors = new List<ContentError>();
        var png = RecipePicture.Compile(Content, file, errors);
        Assert.Empty(errors);
        using var bitmap = SKBitmap.Decode(png);
        Assert.True(bitmap.Width >= 256 && bitmap.Height >= 256, $"{file} is {bitmap.Width}x{bitmap.Height}");
        // The figure sits in the middle: neither the night backdrop nor empty. A patch rather than one pixel, so an
        // outline that happens to cross the centre (a bust's collar) does not decide it.
        var (opaque, drawn) = (0, 0);
        for (var dy = -4; dy <= 4; dy++)
        for (var dx = -4; dx <= 4; dx++)
        {
            var pixel = bitmap.GetPixel(bitmap.Width / 2 + dx * 2, bitmap.Height / 2 + dy * 2);
            opaque += pixel.Alpha == 255 ? 1 : 0;
            // The night backdrop is #141a33; a third of the patch must stand apart from it (dark hair may not).
            var apart = Math.Abs(pixel.Red - 0x14) + Math.Abs(pixel.Green - 0x1a) + Math.Abs(pixel.Blue - 0x33);
            drawn += apart > 90 ? 1 : 0;
        }
        Assert.True(opaque == 81 && drawn > 27, $"{file}: {opaque} opaque, {drawn} apart from the night of 81");
    }

    // A hat or hair is kept whole in a story portrait, and so is what the figure holds out to its side (a portrait
    // has no frame to cut it): along its top and side edges, nothing but the faint end of the glow.
    [Theory]
    [MemberData(nameof(Sources))]
    public void A_portrait_keeps_the_whole_head_below_its_top_edge_and_the_figure_inside_its_sides(string file)
    {
        if (!File.ReadAllText(Path.Combine(Content, file)).Contains("frame: bust", StringComparison.Ordinal))
            return;
        var errors = new List<ContentError>();
        using var bitmap = SKBitmap.Decode(RecipePicture.Compile(Content, file, errors));
        Assert.Empty(errors);
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < bitmap.Width; x++)
            Assert.True(bitmap.GetPixel(x, y).Alpha < 64, $"{file} is drawn at its top edge ({x}, {y})");
        for (var y = 0; y < bitmap.Height * 3 / 4; y++)
            foreach (
                var x in new[] { 0, 1, 2, 3, bitmap.Width - 4, bitmap.Width - 3, bitmap.Width - 2, bitmap.Width - 1 }
            )
                Assert.True(bitmap.GetPixel(x, y).Alpha < 64, $"{file} is drawn at its side edge ({x}, {y})");
    }

    [Theory]
    [InlineData("model: ch101\nframe: bust\nelement: fire\nexpression: smile\n", 512, 640)]
    [InlineData("model: ch104\nframe: bust\nelement: water\nexpression: sad\n", 512, 640)]
    [InlineData("model: ch102\nframe: bust\nelement: earth\nexpression: angry\n", 512, 640)]
    [InlineData("model: ch102\nframe: bust\nelement: earth\nwidth: 600\n", 600, 640)]
    [InlineData("model: ch106\nframe: card\nelement: dark\n", 512, 720)]
    public void Portraits_and_cards_draw_the_figure_at_their_own_size(string text, int width, int height)
    {
        using var folder = new PictureFolder();
        var png = folder.Compile(text, out var errors);
        Assert.Empty(errors);
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
        var middle = bitmap.GetPixel(width / 2, height / 2);
        Assert.True(middle.Alpha == 255, $"the figure covers the middle: {middle}");
    }

    [GeneratedRegex(@"^mouth: (open|closed)\s*$", RegexOptions.Multiline)]
    private static partial Regex MouthLayer();

    // A speaking portrait is a face without its mouth and the open and closed mouth over it: each layer is clear
    // but for a small mouth in one place, the open mouth is the larger, and the face without it differs from the
    // face with it only there.
    [Fact]
    public void A_bust_draws_its_mouth_apart_as_the_layers_of_a_speaking_portrait()
    {
        using var folder = new PictureFolder();
        const string bust = "model: ch103\nframe: bust\nelement: wind\n";
        SKBitmap Draw(string mouth)
        {
            var png = folder.Compile(bust + mouth, out var errors);
            Assert.Empty(errors);
            return SKBitmap.Decode(png);
        }
        using var drawn = Draw("");
        using var none = Draw("mouth: none\n");
        using var open = Draw("mouth: open\n");
        using var closed = Draw("mouth: closed\n");
        static List<(int x, int y)> Opaque(SKBitmap layer)
        {
            var points = new List<(int, int)>();
            for (var y = 0; y < layer.Height; y++)
            for (var x = 0; x < layer.Width; x++)
                if (layer.GetPixel(x, y).Alpha > 0)
                    points.Add((x, y));
            return points;
        }
        var (openPoints, closedPoints) = (Opaque(open), Opaque(closed));
        Assert.All(new[] { drawn, none, open, closed }, b => Assert.Equal((512, 640), (b.Width, b.Height)));
        Assert.True(
            closedPoints.Count > 20 && openPoints.Count > closedPoints.Count * 2,
            $"{closedPoints.Count} {openPoints.Count}"
        );
        var (left, right) = (openPoints.Min(p => p.x) - 4, openPoints.Max(p => p.x) + 4);
        var (top, bottom) = (openPoints.Min(p => p.y) - 4, openPoints.Max(p => p.y) + 4);
        Assert.True(right - left < 80 && bottom - top < 60, $"the open mouth spans {left}..{right} x {top}..{bottom}");
        Assert.All(closedPoints, p => Assert.True(p.x >= left && p.x <= right && p.y >= top && p.y <= bottom));
        var (changed, outside) = (0, 0);
        for (var y = 0; y < drawn.Height; y++)
        for (var x = 0; x < drawn.Width; x++)
            if (drawn.GetPixel(x, y) != none.GetPixel(x, y))
            {
                changed++;
                outside += x < left || x > right || y < top || y > bottom ? 1 : 0;
            }
        Assert.True(changed > 20 && outside == 0, $"{changed} pixels lose the mouth, {outside} of them elsewhere");
    }

    [Theory]
    [InlineData("model: ch101\nframe: icon\nmouth: none\n", "only a bust draws its mouth apart")]
    [InlineData("model: ch101\nframe: bust\nmouth: wide\n", "no mouth named \"wide\"")]
    [InlineData("model: ch999\nframe: icon\n", "no model recipe named \"ch999\"")]
    [InlineData("model: ch101\nframe: poster\n", "no framing named \"poster\"")]
    [InlineData("model: ch101\nelement: plasma\n", "no element named \"plasma\"")]
    [InlineData("model: ch101\nframe: card\nwidth: 600\n", "only a bust takes a width")]
    [InlineData("model: ch101\nframe: bust\nwidth: 2000\n", "a bust's width is 512 to 640, not \"2000\"")]
    public void A_bad_source_is_reported_at_its_file(string text, string message)
    {
        using var folder = new PictureFolder();
        Assert.Null(folder.Compile(text, out var errors));
        var error = Assert.Single(errors);
        Assert.Equal(PictureFolder.Source, error.file);
        Assert.Contains(message, error.message);
    }

    /// <summary>A content folder with the kit and a few of the sample models, and one picture source to compile.</summary>
    private sealed class PictureFolder : IDisposable
    {
        public const string Source = "Img/sample.picture";
        private readonly string root = Path.Combine(Path.GetTempPath(), "picture-" + Guid.NewGuid().ToString("N"));

        public PictureFolder()
        {
            foreach (var sub in new[] { "kit/characters", "characters/models" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Content, sub), "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(root, Path.GetRelativePath(Content, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
            Directory.CreateDirectory(Path.Combine(root, "Img"));
        }

        public byte[] Compile(string text, out List<ContentError> errors)
        {
            File.WriteAllText(Path.Combine(root, Source), text);
            errors = [];
            return RecipePicture.Compile(root, Source, errors);
        }

        public void Dispose() => Directory.Delete(root, recursive: true);
    }
}
