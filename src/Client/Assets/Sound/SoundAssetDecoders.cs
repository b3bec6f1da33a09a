using Engine;
using Engine.Audio;

/// <summary>
/// Reads the stored sound objects of a bundle: "wave" files become clips, "soundbank" lists banks and "soundentry"
/// lists music entries, whose clips are bound by name to the clips of the same bundle once it is decoded.
/// </summary>
public static class SoundAssetDecoders
{
    public const string WaveKind = "wave";
    public const string BankKind = "soundbank";
    public const string EntryKind = "soundentry";

    private static readonly Dictionary<SoundBank, List<SoundBankLines.Line>> pendingBanks = [];
    private static readonly Dictionary<SoundEntry, string> pendingEntries = [];

    public static void Register()
    {
        BundleAssetDecoders.Register(WaveKind, (name, data) => WaveFile.Read(name, data));
        BundleAssetDecoders.Register(BankKind, (_, data) => DecodeBank(data));
        BundleAssetDecoders.Register(EntryKind, (_, data) => DecodeEntry(data));
        BundleAssetDecoders.RegisterLinker(Link);
    }

    private static SoundBank DecodeBank(byte[] data)
    {
        var bank = Asset.Create<SoundBank>();
        pendingBanks[bank] = SoundBankLines.Parse(System.Text.Encoding.UTF8.GetString(data));
        return bank;
    }

    /// <summary>An entry list: "clip name", then optional "volume 0.8", "pitch 1", "loop", "ambient".</summary>
    private static SoundEntry DecodeEntry(byte[] data)
    {
        var entry = Asset.Create<SoundEntry>();
        var clip = "";
        foreach (var words in SoundEntryLines(System.Text.Encoding.UTF8.GetString(data)))
        {
            switch (words[0])
            {
                case "clip":
                    clip = words[1];
                    break;
                case "volume":
                    entry.Volume = Number(words[1]);
                    break;
                case "pitch":
                    entry.Pitch = Number(words[1]);
                    break;
                case "loop":
                    entry.IsLoop = true;
                    break;
                case "ambient":
                    entry.type = SoundEntryType.AMBIENT;
                    break;
                default:
                    throw new FormatException($"a sound entry has the unknown line \"{words[0]}\"");
            }
        }
        pendingEntries[entry] = clip;
        return entry;
    }

    private static IEnumerable<string[]> SoundEntryLines(string text) =>
        text.Split('\n')
            .Select(line => line.Split('#')[0].Split((char[])[' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries))
            .Where(words => words.Length > 0);

    private static float Number(string text) =>
        float.Parse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture);

    private static void Link(IReadOnlyList<EngineObject> objects)
    {
        var clips = new Dictionary<string, Engine.Audio.SoundClip>();
        foreach (var item in objects)
            if (item is Engine.Audio.SoundClip clip)
                clips[clip.name] = clip;
        foreach (var item in objects)
        {
            if (item is SoundBank bank && pendingBanks.Remove(bank, out var lines))
                foreach (var line in lines)
                    bank.Register(Bind(line, clips));
            else if (item is SoundEntry entry && pendingEntries.Remove(entry, out var clipName))
                entry.clip = clips.GetValueOrDefault(clipName);
        }
    }

    private static SoundBankEntry Bind(SoundBankLines.Line line, Dictionary<string, Engine.Audio.SoundClip> clips)
    {
        line.entry.Clips =
        [
            .. line.clips.Select(name => new SoundClip
            {
                Clip = clips.GetValueOrDefault(name),
                Volume = line.volume,
                IsLoop = line.loop,
            }),
        ];
        return line.entry;
    }
}
