using System.Text;
using Client.Tests.Assets;
using ContentCompiler.Sound;
using Engine;
using Engine.Audio;

namespace Client.Tests.Sound;

/// <summary>The sound player and the sound-bank bundles that the sound tests set up over the fake output.</summary>
internal static class SoundFixtures
{
    public const int Rate = 48000;
    public const int FrameSamples = Rate / 60;

    /// <summary>
    /// Attaches the fake output at one frame's worth of samples and makes an active sound player with the standard
    /// six managers over the mixer groups "Master/Se", "Master/Voice" and "Master/Bgm". Music and ambience play
    /// through two tracks, to cross-fade; the sound effects and voices take <paramref name="seTracks"/> and
    /// <paramref name="voiceTracks"/>.
    /// </summary>
    public static SoundPlayer MakePlayer(int seTracks = 2, int voiceTracks = 2)
    {
        SoundOutput.Attach(Rate, FrameSamples, 1);
        var mixer = Asset.Create<SoundMixer>();
        foreach (var group in new[] { "Master/Se", "Master/Voice", "Master/Bgm" })
            mixer.AddGroup(group);
        var setting = Asset.Create<SoundPlayerSetting>();
        setting.settings =
        [
            Track("se", SoundPlayer.SoundTrackType.SE, seTracks, "Se"),
            Track("special_se", SoundPlayer.SoundTrackType.SPECIAL_SE, 2, "Se"),
            Track("voice", SoundPlayer.SoundTrackType.VOICE, voiceTracks, "Voice"),
            Track("bgm", SoundPlayer.SoundTrackType.BGM, 2, "Bgm"),
            Track("ambient", SoundPlayer.SoundTrackType.AMBIENT, 2, "Bgm"),
            Track("fixed", SoundPlayer.SoundTrackType.FIXED, 2, "Se"),
        ];
        var template = new SceneObject("SoundPlayer");
        template.SetActive(false);
        var component = template.AddComponent<SoundPlayer>();
        component.setting = setting;
        component.master = mixer;
        var made = SoundPlayer.Instantiate(component);
        made.sceneObject.SetActive(true);
        EngineObject.Destroy(template);
        return made;
    }

    private static SoundPlayer.Setting Track(string name, SoundPlayer.SoundTrackType type, int count, string group) =>
        new()
        {
            Name = name,
            Type = type,
            MaxCount = count,
            GroupName = group,
        };

    /// <summary>
    /// A bundle <paramref name="identifier"/> holding the bank <paramref name="bankName"/> written as
    /// <paramref name="lines"/> and a short silent wave for each of <paramref name="clips"/>.
    /// </summary>
    public static FakeBundleBytes Bank(string identifier, string bankName, string lines, params string[] clips) =>
        new(
            identifier,
            [
                new BundleEntry(bankName, SoundAssetDecoders.BankKind, Encoding.UTF8.GetBytes(lines)),
                .. clips.Select(clip => new BundleEntry(
                    clip,
                    SoundAssetDecoders.WaveKind,
                    Synth.ToWave(new float[64])
                )),
            ]
        );
}
