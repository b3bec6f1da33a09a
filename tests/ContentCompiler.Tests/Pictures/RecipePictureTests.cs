using ContentCompiler.Build;
using ContentCompiler.Pictures;
using SkiaSharp;

namespace ContentCompiler.Tests.Pictures;

public sealed class RecipePictureTests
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
        // The figure's face sits in the middle: neither the night backdrop nor empty.
        var middle = bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
        Assert.True(middle.Alpha == 255 && middle.Red + middle.Green + middle.Blue > 200, $"{file}: {middle}");
        var dump = Environment.GetEnvironmentVariable("PICTURE_DUMP");
        if (!string.IsNullOrEmpty(dump))
            File.WriteAllBytes(Path.Combine(dump, file.Replace('/', '_') + ".png"), png);
    }

    [Theory]
    [InlineData("model: ch999\nframe: icon\n", "no model recipe named \"ch999\"")]
    [InlineData("model: ch101\nframe: poster\n", "no framing named \"poster\"")]
    [InlineData("model: ch101\nelement: plasma\n", "no element named \"plasma\"")]
    public void A_bad_source_is_reported_at_its_file(string text, string message)
    {
        var folder = Path.Combine(Path.GetTempPath(), "picture-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "Img"));
            CopyRecipes(folder);
            File.WriteAllText(Path.Combine(folder, "Img", "bad.picture"), text);
            var errors = new List<ContentError>();
            Assert.Null(RecipePicture.Compile(folder, "Img/bad.picture", errors));
            var error = Assert.Single(errors);
            Assert.Equal("Img/bad.picture", error.file);
            Assert.Contains(message, error.message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void CopyRecipes(string folder)
    {
        foreach (var sub in new[] { "kit/characters", "characters/models/ch101" })
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Content, sub), "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(Content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
