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
    public const string TracksKind = "soundtracks";

    private static readonly Dictionary<SoundBank, List<SoundBankLines.Line>> pendingBanks = [];
    private static readonly Dictionary<SoundEntry, string> pendingEntries = [];

    /// <summary>Makes the sound kinds known to the bundle decoders and the sound components to templates.</summary>
    public static void Register()
    {
        ComponentRegistry.Register<SoundPlayer>();
        ComponentRegistry.Register<FixedAudioTrackController>();
        BundleAssetDecoders.Register(WaveKind, (name, data) => WaveFile.Read(name, data));
        BundleAssetDecoders.Register(BankKind, (_, data) => DecodeBank(data));
        BundleAssetDecoders.Register(EntryKind, (_, data) => DecodeEntry(data));
        BundleAssetDecoders.Register(TracksKind, (_, data) => DecodeTracks(data));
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

    /// <summary>A track set-up: one manager a line, "se SE 8 Master/Se" (name, kind, track count, mixer group).</summary>
    public static SoundPlayerSetting DecodeTracks(byte[] data)
    {
        var setting = Asset.Create<SoundPlayerSetting>();
        var lines = SoundEntryLines(System.Text.Encoding.UTF8.GetString(data)).ToList();
        setting.settings = new SoundPlayer.Setting[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            var words = lines[i];
            if (words.Length != 4 || !Enum.TryParse<SoundPlayer.SoundTrackType>(words[1], false, out var type))
                throw new FormatException($"\"{string.Join(' ', words)}\" is not \"name KIND count group\"");
            setting.settings[i] = new SoundPlayer.Setting
            {
                Name = words[0],
                Type = type,
                MaxCount = int.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture),
                GroupName = words[3],
            };
        }
        return setting;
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
            if (item is SceneObject tree && tree.GetComponent<SoundPlayer>() is { setting: null } player)
                BindPlayer(player, objects.OfType<SoundPlayerSetting>().FirstOrDefault());
            else if (item is SoundBank bank && pendingBanks.Remove(bank, out var lines))
                foreach (var line in lines)
                    bank.Register(Bind(line, clips));
            else if (item is SoundEntry entry && pendingEntries.Remove(entry, out var clipName))
                entry.clip = clips.GetValueOrDefault(clipName);
        }
    }

    // A player template takes the track set-up of its bundle, and a mixer of the groups that the set-up names.
    private static void BindPlayer(SoundPlayer player, SoundPlayerSetting setting)
    {
        // A player bundle without a track set-up leaves the template's own setting and mixer as they are.
        if (setting is null)
            return;
        player.setting = setting;
        player.master = Asset.Create<SoundMixer>();
        foreach (var entry in setting.settings)
            if (!player.master.groups.Contains(entry.GroupName))
                player.master.AddGroup(entry.GroupName);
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
