/*
 * Checks the loaders for single game features: shots, motion sets, boss stagings, cameras, drops,
 * force abilities and the common battle parts. Only one shot and one coin drop are staged and
 * published, so any other asset asked for is missing, which shows which loaders treat that as an
 * error. Most tests load through Run, which runs a few frames and returns both outcomes. The
 * loaders differ in whether they can load again and in where an exception from the caller's
 * callback ends up, and the later tests pin those differences.
 */
#nullable enable annotations
using Client.Tests.Assets.Support;
using Corvel.Tessaly.Animation;
using Engine;

namespace Client.Tests.Assets;

[Collection(BundleCollection.Name)]
public sealed class FeatureLoaderTests : IDisposable
{
    private readonly BundleWorld world = new();

    public FeatureLoaderTests()
    {
        StagedObjects.Stage("vek/vek0001/vek0001_a.shot", () => Asset.Create<ShotParameter>());
        StagedObjects.Stage("drop/coin/coin", () => SceneObject.CreateTemplate("coin"));
        world.Open(
            0,
            BundleWorld.Publish(
                world.BuiltInFolder,
                StagedObjects.Bundle("vek/vek0001", "vek0001_a.shot"),
                StagedObjects.Bundle("drop/coin", "coin")
            )
        );
    }

    public void Dispose()
    {
        StagedObjects.Clear();
        world.Dispose();
    }

    /// <summary>
    /// Returns success and failures separately because a loader may report several failures, and
    /// success must then stay false. Five frames are enough for the small staged bundles; the
    /// callbacks come while they run.
    /// </summary>
    private (bool succeeded, List<string> failures) Run<T>(IAssetLoader<T> loader)
    {
        var succeeded = false;
        var failures = new List<string>();
        loader.Load(_ => succeeded = true, error => failures.Add(error.Message));
        world.Frames(5);
        return (succeeded, failures);
    }

    /// <summary>
    /// The folder is the part of the name before the underscore, or the whole name if there is
    /// none. The vek shot lies under vek/ and the en shots under applications/online/, so en0005_b
    /// is found in the folder en0005.
    /// </summary>
    [Theory]
    [InlineData("vek0001_a", "vek/vek0001/vek0001_a.shot")]
    [InlineData("en0005_b", "applications/online/en0005/en0005_b.shot")]
    [InlineData("en0005", "applications/online/en0005/en0005.shot")]
    public void A_shot_is_found_with_its_weapon_or_its_owner(string shot, string path) =>
        Assert.Equal(path, ShotAssetLoader.PathOf(shot));

    /// <summary>
    /// The variation after the underscore is dropped before the type is added: ab12_x and ab12 both
    /// give sets that start with ab12.
    /// </summary>
    [Theory]
    [InlineData("ab12_x", CharacterMotionAssetLoader.ParameterType.Home, "ab12.home.all")]
    [InlineData("ab12", CharacterMotionAssetLoader.ParameterType.Battle, "ab12.battle.all")]
    public void A_motion_set_is_shared_by_the_variations_of_a_model(
        string model,
        CharacterMotionAssetLoader.ParameterType type,
        string set
    )
    {
        Assert.Equal(set, CharacterMotionAssetLoader.MotionSetName(model, type));
        Assert.Equal(
            $"characters/motions/{set}/{set}.motion",
            CharacterMotionAssetLoader.InstantiateDeprecated(model, type).FilePath
        );
    }

    [Fact]
    public void A_shot_loader_hands_out_a_copy_of_its_own_and_destroys_it_on_unload()
    {
        var loader = ShotAssetLoader.Instantiate("vek0001_a");

        var (succeeded, failures) = Run(loader);

        Assert.True(succeeded, string.Join(";", failures));
        // Unload sets loader.asset to null, so the copy is kept here to see that it is destroyed.
        // It tests as false once a frame has run.
        var copy = loader.asset;
        Assert.NotSame(loader.Loader.asset, copy);
        loader.Unload();
        world.Frames(1);
        Assert.False(copy);
        Assert.Null(loader.asset);
    }

    [Fact]
    public void A_missing_boss_staging_is_no_error_but_a_missing_camera_is()
    {
        // Neither asset is staged. The boss loader succeeds with a null asset, while the camera
        // loader reports the missing bundle and never succeeds.
        var boss = BossAppearAssetLoader.Instantiate("en0001");
        var camera = CameraAssetLoader.Instantiate("battle");

        var (bossLoaded, bossFailures) = Run(boss);
        var (cameraLoaded, cameraFailures) = Run(camera);

        Assert.True(bossLoaded);
        Assert.Empty(bossFailures);
        Assert.Null(boss.asset);
        Assert.False(cameraLoaded);
        Assert.Equal(["Bundle not found: camera/battle"], cameraFailures);
    }

    [Fact]
    public void Every_missing_common_part_is_reported_and_the_set_never_completes()
    {
        var (succeeded, failures) = Run(BattleCommonAssetLoader.Instantiate());

        Assert.False(succeeded);
        // None of the common parts is staged, and one failure does not stop the others from being
        // tried, so each of the 11 reports its own. A part added to the set changes this count.
        Assert.Equal(11, failures.Count);
        Assert.Contains("Bundle not found: battle/camera_config", failures);
    }

    [Fact]
    public void A_drop_without_names_completes_at_once_and_one_in_flight_refuses_a_second_load()
    {
        var empty = DropAssetLoader.Instantiate("", "");
        var done = false;
        // With both names empty there is nothing to wait for, so the callback runs inside Load,
        // before any frame.
        empty.Load(_ => done = true, null);
        Assert.True(done);
        Assert.Null(empty.asset.DropEffect);

        var coin = DropAssetLoader.Instantiate("coin", "");
        var loaded = 0;
        coin.Load(_ => loaded++, null);
        // The refused call must not add its callback to the load in flight, which is why loaded is
        // 1 and not 2 after the frames.
        var error = Assert.Throws<InvalidOperationException>(() => coin.Load(_ => loaded++, null));
        Assert.Equal("duplicate loading", error.Message);
        world.Frames(5);
        Assert.Equal(1, loaded);
        // Once a load has finished, the same drop loader accepts another, unlike the force ability
        // loader below.
        coin.Load(_ => loaded++, null);
        world.Frames(5);
        Assert.Equal(2, loaded);
    }

    [Fact]
    public void A_shot_hands_a_failing_consumer_to_its_error_route_and_a_drop_lets_it_through()
    {
        var failures = new List<string>();
        var shot = ShotAssetLoader.Instantiate("vek0001_a");
        // The shot loader catches what the success callback throws and passes it to the error
        // callback, so an error handler can be called after a load that itself worked.
        shot.Load(_ => throw new InvalidOperationException("consumer"), error => failures.Add(error.Message));
        world.Frames(5);
        Assert.Equal(["consumer"], failures);

        failures.Clear();
        var drop = DropAssetLoader.Instantiate("", "");
        // The empty drop calls back inside Load, so the exception reaches the caller of Load
        // directly and the error callback hears nothing.
        var thrown = Assert.Throws<InvalidOperationException>(() =>
            drop.Load(_ => throw new InvalidOperationException("consumer"), error => failures.Add(error.Message))
        );
        Assert.Equal("consumer", thrown.Message);
        Assert.Empty(failures);
    }

    [Fact]
    public void A_force_ability_without_a_finest_art_loads_only_its_optional_cut_in_and_loads_once()
    {
        var loader = ForceAbilityAssetLoader.Instantiate("ch0001", "");

        var (succeeded, failures) = Run(loader);

        Assert.True(succeeded, string.Join(";", failures));
        // The empty second name means that no sequencer loader is created at all. The cut-in is
        // looked for but not staged, and ends as null without a failure.
        Assert.Null(loader.FinestArtsSequencerLoader);
        Assert.Null(loader.asset.FACutinParams);
        Assert.Equal(
            "duplicate loading",
            Assert.Throws<InvalidOperationException>(() => loader.Load(null, null)).Message
        );
    }
}
