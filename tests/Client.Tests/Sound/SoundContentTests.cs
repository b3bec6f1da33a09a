/*
 * Compiles the repository's content folder, publishes it to a temporary folder, opens it as a
 * repository cluster and listens to what the shipped player mixes. The constructor does all of
 * this for each test, and Dispose takes down the static state it set up. Frames runs the engine
 * and reads the output in step, Peak measures loudness through it, and RunUntil waits for loads
 * that finish by callback.
 */
using AssetBundleComponent;
using Client.Tests.Assets.Support;
using Client.Tests.Support;
using ContentCompiler.Build;
using Engine;
using Engine.Audio;
using Xunit;

namespace Client.Tests.Sound;

/// <summary>The shipped sounds, compiled and published as the build does it, played through the shipped player.</summary>
[Collection(BundleCollection.Name)]
public sealed class SoundContentTests : IDisposable
{
    /// <summary>
    /// 800 samples at 48000 a second is one sixtieth of a second; mix holds twice that, one value
    /// for each of two channels.
    /// </summary>
    private const int FrameSamples = 800;
    /// <summary>
    /// The random part keeps runs apart, so Dispose can delete the whole folder without touching
    /// another run's output.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "sound-content-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost host = new(virtualTime: true);
    private readonly float[] mix = new float[FrameSamples * 2];

    public SoundContentTests()
    {
        var builder = new ContentBuilder(
            Path.Combine(RepositoryFolder.Root(), "content"),
            Path.Combine(root, "out", ".cache")
        );
        var objects = builder.CompileAll();
        // Compile errors are collected, not thrown, so they must be checked before anything is
        // published.
        Assert.Empty(builder.errors);
        var publisher = new RepositoryPublisher(Path.Combine(root, "out"));
        publisher.Publish(objects, builder.DownloadPrefixes(), builder.BuiltInPrefixes());
        // The data folder, resource source and streaming path must point at the published output
        // before the cluster is loaded below.
        DataFolders.Use(Path.Combine(root, "home"));
        Resources.source = ResourceFolder.Source(publisher.ResourcesFolder);
        Application.streamingAssetsPath = Path.Combine(root, "out", "streaming");
        var cluster = RepositoryCluster.Use(RepositoryClusterReader.Load(RepositoryCluster.ResourceName));
        var opened = false;
        cluster.LoadAsync(
            0,
            Application.platform,
            BuildinManifestKeyFactory.Instantiate(),
            _ => opened = true,
            e => Assert.Fail(e.ToString())
        );
        RunUntil(() => opened);
        // The sample count must match FrameSamples, so that each engine frame fills exactly one
        // read of mix.
        SoundOutput.Attach(48000, FrameSamples, 1);
    }

    /// <summary>
    /// The player goes first, and one more frame runs while the output is still attached so that
    /// its destruction can take effect. The folder is deleted last, once the cluster and resource
    /// source no longer refer to it.
    /// </summary>
    public void Dispose()
    {
        // A test that failed before making the player leaves nothing here to destroy.
        if (SoundPlayer.I is { } player)
            EngineObject.Destroy(player.sceneObject);
        host.RunFrame();
        SoundOutput.Detach();
        RepositoryCluster.ResetForTests();
        host.Dispose();
        Resources.source = null;
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void The_shipped_player_plays_the_home_music_and_the_decision_tap_without_clipping()
    {
        var playerLoader = SoundPlayerAssetLoader.Instantiate();
        playerLoader.Load(_ => { }, e => Assert.Fail(e.ToString()));
        RunUntil(() => playerLoader.asset is not null);
        var player = SoundPlayer.Instantiate(playerLoader.asset);
        Assert.Equal(
            ["se", "special_se", "voice", "bgm", "ambient", "fixed"],
            player.TrackManagers.Select(m => m.Name)
        );

        var bank = SoundBankAssetLoader.Instantiate(SoundBankType.SYSTEM, "common", "");
        bank.Load(_ => { }, e => Assert.Fail(e.ToString()));
        var music = SoundEntryAssetLoader.Instantiate(SoundEntryType.BGM, "home");
        music.Load(_ => { }, e => Assert.Fail(e.ToString()));
        RunUntil(() => bank.asset is not null && music.asset is not null);

        music.asset.Play();
        Frames(30);
        Assert.Equal("home", player.CurrentBGMName());
        var musicPeak = Peak(60);
        // The lower bound proves that music is heard, the upper one that it stays short of full
        // scale, over 60 frames or one second.
        Assert.InRange(musicPeak, 0.05f, 0.99f);

        bank.asset.Play("tap_btn_decision", 0f, 0f, false);
        // A request reaches a track only when a frame runs.
        Frames(1);
        Assert.Contains(player.GetTrackManager<SETrackManager>("se").Tracks, track =>
            track.ClipName == "tap_btn_decision"
        );
        // Music and tap sound together here, so the upper bound is a little wider, but still below
        // 1.
        Assert.InRange(Peak(10), 0.05f, 0.999f);
    }

    private float Peak(int frames)
    {
        var peak = 0f;
        for (var i = 0; i < frames; i++)
        {
            Frames(1);
            foreach (var sample in mix)
                peak = MathF.Max(peak, MathF.Abs(sample));
        }
        return peak;
    }

    /// <summary>
    /// Each read overwrites mix, so only the last frame's samples remain afterwards; Peak therefore
    /// asks for one frame at a time.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.RunFrame();
            SoundOutput.Read(mix);
        }
    }

    /// <summary>
    /// The frame limit turns a load that never finishes into a failure. The condition is evaluated
    /// once more at the end, so it must give the same answer when repeated.
    /// </summary>
    private void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < 100_000 && !condition(); frame++)
            host.RunFrame();
        Assert.True(condition());
    }
}
