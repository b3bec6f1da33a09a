/*
 * Compiles a sound source according to its extension. Scores and recipes are rendered to samples
 * and packed as wave bytes, while banks and entries are checked and stored as their own text.
 * KindOf and Compile switch on the same extensions and have to agree, or stored bytes would carry
 * the wrong kind. Both treat an unknown extension as an entry, so Takes is the test to make first.
 */
using System.Text;

namespace ContentCompiler.Sound;

/// <summary>The sound sources of the content folder and how each is compiled.</summary>
public static class SoundSources
{
    public const string ScoreExtension = ".score";
    public const string RecipeExtension = ".sfx";
    public const string BankExtension = ".bank";
    public const string EntryExtension = ".entry";

    /// <summary>
    /// Expects the leading dot and matches case exactly.
    /// </summary>
    public static bool Takes(string extension) =>
        extension is ScoreExtension or RecipeExtension or BankExtension or EntryExtension;

    /// <summary>The stored kind of a source of the extension.</summary>
    public static string KindOf(string extension) =>
        extension switch
        {
            ScoreExtension or RecipeExtension => SoundAssetDecoders.WaveKind,
            BankExtension => SoundAssetDecoders.BankKind,
            _ => SoundAssetDecoders.EntryKind,
        };

    /// <summary>Compiles one source; a fault of the text raises <see cref="FormatException"/>.</summary>
    public static byte[] Compile(string fullPath)
    {
        var text = File.ReadAllText(fullPath, Encoding.UTF8);
        var folder = Path.GetDirectoryName(fullPath)!;
        return Path.GetExtension(fullPath) switch
        {
            ScoreExtension => Synth.ToWave(MusicScore.Render(text)),
            RecipeExtension => Synth.ToWave(EffectRecipe.Render(text)),
            BankExtension => SoundBankText.Compile(text, clip => IsClipIn(folder, clip)),
            _ => CheckedEntry(text, folder),
        };
    }

    /// <summary>
    /// A clip is named without extension and counts as present when either a score or a recipe of
    /// that name exists.
    /// </summary>
    private static bool IsClipIn(string folder, string clip) =>
        File.Exists(Path.Combine(folder, clip + ScoreExtension))
        || File.Exists(Path.Combine(folder, clip + RecipeExtension));

    private static byte[] CheckedEntry(string text, string folder)
    {
        // The first line of exactly two words starting with "clip" decides; "clip boom # loud"
        // gives "boom", since the part from '#' is cut first. Trim also removes the '\r' of
        // Windows line ends.
        var clip = text.Split('\n')
            .Select(line => line.Split('#')[0].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .FirstOrDefault(words => words.Length == 2 && words[0] == "clip")
            ?[1];
        if (clip is null || !IsClipIn(folder, clip))
            throw new FormatException("a sound entry needs \"clip name\" naming a sound of its folder");
        // The text is stored whole, comments included; only the clip name was checked.
        return Encoding.UTF8.GetBytes(text);
    }
}
