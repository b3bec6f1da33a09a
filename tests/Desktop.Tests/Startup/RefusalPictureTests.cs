/*
 * Lays out each startup refusal as a picture and checks that its text survives wrapping, fits the
 * panel, clears the close button and has a glyph for each visible character. Refusals supplies the
 * cases, and the main test renders each one, then inspects the lines, sizes and button position
 * the picture reports. Bare strips spaces and line breaks so that wrapped and unwrapped text can
 * be compared. When the environment variable is set, Save also writes the rendered bitmaps out for
 * viewing by eye.
 */
using Desktop.Startup;
using Engine.Desktop.Window;
using SkiaSharp;

namespace Desktop.Tests.Startup;

public sealed class RefusalPictureTests
{
    /// <summary>Set to a folder, the pictures of every refusal are saved there to be looked at.</summary>
    private const string ShotsSetting = "REFUSAL_SHOTS";

    /// <summary>
    /// Each row holds a picture name, the refusal's words and the path shown with them. The name
    /// serves only as the PNG's file name, so two rows sharing one would overwrite each other's
    /// picture. A null path stands for a refusal that concerns no file. The paths are only drawn,
    /// never opened, so they need not exist.
    /// </summary>
    public static TheoryData<string, string, string?> Refusals() =>
        new()
        {
            { "exit-2-unusable", RefusalTexts.DataFolderUnusable, "/home/player/.local/share/TolvarinOrbelline" },
            { "exit-2-lock", RefusalTexts.LockIsFolder, "/home/player/.local/share/TolvarinOrbelline/game.lock" },
            { "exit-3", RefusalTexts.AlreadyRunning, "/home/player/.local/share/TolvarinOrbelline" },
            { "exit-4", RefusalTexts.PlatformUnavailable, null },
            { "exit-5", RefusalTexts.ContentMissing, "/home/player/games/tolvarin-orbelline/build/content" },
            {
                "exit-9-bundle",
                Nemor.StartupFailure.DamagedContentInGame("UIView_FullScreenLoadingUIView_0f3a.bundle"),
                "/home/player/games/tolvarin-orbelline/build/content/streaming/bundles/Desktop/UIView_FullScreenLoadingUIView_0f3a.bundle"
            },
            { "exit-7", RefusalTexts.ServerSettingsMissing, "/home/player/other/data/settings.json" },
            {
                "exit-8",
                RefusalTexts.ServerDataDamaged,
                "/home/player/.local/share/TolvarinOrbelline/server/keys.json"
            },
            {
                "exit-8-missing",
                RefusalTexts.ServerDatabaseMissing,
                "/home/player/.local/share/TolvarinOrbelline/server/server.db"
            },
            {
                "exit-8-gone",
                RefusalTexts.ServerFilesGone,
                "/home/player/.local/share/TolvarinOrbelline/server/server.db"
            },
            {
                "exit-9",
                Nemor.StartupFailure.DamagedContentInGame("RepositoryCluster.json"),
                "/home/player/games/tolvarin-orbelline/build/content/resources/RepositoryCluster.json"
            },
            { "exit-10", RefusalTexts.DiskFull, "/home/player/.local/share/TolvarinOrbelline/server" },
            { "exit-10-data", RefusalTexts.DiskFull, "/home/player/.local/share/TolvarinOrbelline" },
        };

    // Every line of the words and of the path stays inside the panel, with no glyph missing from the faces found,
    // and the close button lies whole below the words.
    [Theory]
    [MemberData(nameof(Refusals))]
    public void Each_refusal_fits_its_panel_and_shows_every_character(string name, string text, string? file)
    {
        using var picture = new RefusalPicture(text, file);
        using var bitmap = NoticeWindow.Render(picture, 1f);
        // An unset or empty variable fails the length pattern, so an ordinary run writes no files.
        if (Environment.GetEnvironmentVariable(ShotsSetting) is { Length: > 0 } folder)
            Save(bitmap, Path.Combine(folder, name + ".png"));

        // Joining the lines must give back the whole text: wrapping may drop a space at a break,
        // but a lost, doubled or reordered character fails here.
        Assert.Equal(Bare(text), Bare(string.Concat(picture.Lines)));
        // The lower bound of 1 also refuses a blank line, which would measure zero wide.
        Assert.All(picture.Lines, line =>
            Assert.InRange(picture.Measure(line, RefusalPicture.BodySize), 1, picture.TextWidth)
        );
        Assert.All(picture.FileLines, line =>
            Assert.InRange(picture.Measure(line, RefusalPicture.FileSize), 1, picture.TextWidth)
        );
        // With a null path both sides must be empty. The width check above passes on an empty
        // list, so this is the line that catches path lines drawn for no file.
        Assert.Equal(Bare(file ?? ""), Bare(string.Concat(picture.FileLines)));
        Assert.True(picture.Button.Bottom < picture.Height && picture.Button.Top > picture.TextBottom);
        // Runes rather than chars are walked, so a character stored as a surrogate pair is looked
        // up once by its full code point. A null file adds nothing to the text.
        Assert.All((text + file).EnumerateRunes().Where(rune => !System.Text.Rune.IsWhiteSpace(rune)), rune =>
            Assert.True(picture.HasGlyph(rune.Value), $"no face draws {rune}")
        );
    }

    // A line breaks where Japanese text may: never before a full stop or a closing bracket.
    [Fact]
    public void Lines_never_begin_with_a_closing_mark()
    {
        // The text is repeated three times to force more line breaks, giving closing marks more
        // chances to land at one.
        using var picture = new RefusalPicture(string.Concat(Enumerable.Repeat(RefusalTexts.ContentMissing, 3)), null);

        // The first line is skipped because its start is the text's own, not a break chosen by
        // wrapping.
        Assert.All(picture.Lines.Skip(1), line => Assert.DoesNotContain(line[0], "。、）」"));
    }

    // The words with the spaces and line breaks that wrapping may drop or add.
    private static string Bare(string text) => string.Concat(text.Where(c => c is not (' ' or '\n')));

    private static void Save(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
