/*
 * Parses the text of a sound bank into one Line for each key. Parse strips comments and blank
 * lines, and ParseLine splits the remaining words into key, clip names and settings. Key,
 * priority, pan and pitch go straight into the SoundBankEntry, whereas clip names, volume and loop
 * stay beside it in the Line, because SoundAssetDecoders.Bind puts them on the clip objects it
 * makes once the bundle's clips are known. One malformed line throws, so no partial list is
 * returned.
 */
using System.Globalization;

/// <summary>
/// The stored form of a bank: one key a line, "key clip [clip ...] priority=10 pan=0.2 volume=0.8 autopan loop
/// pitch=0.95..1.05", "#" starting a comment. Clips are named; the bundle's linker binds them to its sound objects.
/// </summary>
public static class SoundBankLines
{
    public sealed record Line(string key, string[] clips, SoundBankEntry entry, float volume, bool loop);

    public static List<Line> Parse(string text)
    {
        var lines = new List<Line>();
        foreach (var raw in text.Split('\n'))
        {
            // Splitting on '\r' too keeps Windows line ends from sticking to the last word.
            var words = raw.Split('#')[0].Split((char[])[' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0)
                lines.Add(ParseLine(words));
        }
        return lines;
    }

    private static Line ParseLine(string[] words)
    {
        // Clip names end at the first setting: "hit a b loop volume=0.8" gives a and b. A clip
        // name written after a setting is read as a setting and rejected as unknown.
        var clips = words.Skip(1).TakeWhile(word => !word.Contains('=') && word is not ("autopan" or "loop")).ToArray();
        if (clips.Length == 0)
            throw new FormatException($"the key \"{words[0]}\" names no clip");
        var entry = new SoundBankEntry { Key = words[0] };
        var volume = 1f;
        var loop = false;
        foreach (var flag in words.Skip(1 + clips.Length))
        {
            var pair = flag.Split('=', 2);
            switch (pair[0])
            {
                case "autopan":
                    entry.IsAutopan = true;
                    break;
                case "loop":
                    loop = true;
                    break;
                case "priority":
                    entry.Prioirity = int.Parse(Value(pair), CultureInfo.InvariantCulture);
                    break;
                case "pan":
                    entry.Pan = Number(Value(pair));
                    break;
                case "volume":
                    volume = Number(Value(pair));
                    break;
                case "pitch":
                    // "0.95..1.05" gives two parts, the lowest and highest pitch; a lone "1.1"
                    // gives one part that serves as both.
                    var range = Value(pair).Split("..");
                    entry.IsRandomPitch = true;
                    entry.MinPitch = Number(range[0]);
                    entry.MaxPitch = Number(range[^1]);
                    break;
                default:
                    throw new FormatException($"the key \"{words[0]}\" has the unknown setting \"{flag}\"");
            }
        }
        return new Line(words[0], clips, entry, volume, loop);
    }

    /// <summary>
    /// Guards the settings that need a value: "volume" alone splits into one part and throws here,
    /// while "volume=" passes an empty text on to the number parser, which throws.
    /// </summary>
    private static string Value(string[] pair) =>
        pair.Length == 2 ? pair[1] : throw new FormatException($"\"{pair[0]}\" needs a value");

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
