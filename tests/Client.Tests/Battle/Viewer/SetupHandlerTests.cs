/*
 * Checks which assets UIMotionPlayer.SetupHandler loads for a model and how it reports success and
 * failure. The Load helper starts a handler in a ViewerWorld, advances a few frames and returns
 * the handler with the collected errors and the success count. The tests vary the options, the
 * bundles or the master tables before loading; the last one calls the handler directly so that it
 * can unload before any frame has run.
 */
#nullable enable annotations
using Client.Tests.Assets.Support;
using Client.Tests.Data;
using Nemor;

namespace Client.Tests.Battle.Viewer;

[Collection(BundleCollection.Name)]
public sealed class SetupHandlerTests
{
    /// <summary>
    /// Reports through a one-element array because the callback closes over it: the caller sees the
    /// same counter, while an int placed in the tuple would be a copy. Changes to tables must be
    /// made before calling this, since the load starts and runs three frames inside.
    /// </summary>
    private static (UIMotionPlayer.SetupHandler handler, List<string> errors, int[] successes) Load(
        ViewerWorld world,
        string model = ViewerWorld.ModelName,
        bool weapons = true,
        bool shadow = true
    )
    {
        var handler = new UIMotionPlayer.SetupHandler(model, weapons, shadow);
        var errors = new List<string>();
        var successes = new int[1];
        handler.Load(_ => successes[0]++, error => errors.Add(error.Message));
        world.world.Frames(3);
        return (handler, errors, successes);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Weapons_and_shadow_are_loaded_only_when_asked(bool weapons, bool shadow)
    {
        using var world = new ViewerWorld();

        var (handler, errors, successes) = Load(world, weapons: weapons, shadow: shadow);

        Assert.Empty(errors);
        Assert.True(handler.isLoaded);
        Assert.Equal(1, successes[0]);
        // The loaders are keyed by number, and the test character's weapons need the single key 2.
        // Without weapons the collection exists but is empty, whereas an unwanted shadow leaves
        // its loader null.
        Assert.Equal(weapons ? [2u] : [], handler.weaponAssetLoaders.Keys);
        Assert.Equal(shadow, handler.shadowmanAssetLoader is not null);
        Assert.NotNull(handler.modelAssetLoader.asset);
        Assert.NotNull(handler.motionAssetLoader.asset);
        Assert.Equal("characters/models/ch_test/ch_test.model", handler.modelAssetLoader.FilePath);
        Assert.Equal("characters/motions/ch.home.all/ch.home.all.motion", handler.motionAssetLoader.FilePath);
    }

    [Fact]
    public void A_failed_part_is_reported_and_the_set_never_counts_as_loaded()
    {
        using var world = new ViewerWorld(withMotionSet: false);

        var (handler, errors, successes) = Load(world);

        Assert.Equal(["Bundle not found: characters/motions/ch.home.all"], errors);
        // One failed bundle is enough: the error arrives, but isLoaded stays false and the success
        // callback is not called.
        Assert.Equal((false, 0), (handler.isLoaded, successes[0]));
    }

    [Fact]
    public void Without_the_model_table_the_set_is_reported_loaded_with_nothing_loaded()
    {
        using var world = new ViewerWorld();
        MasterTables.Unload<MasterModel>();

        var (handler, errors, successes) = Load(world);

        Assert.Equal(["model master not found"], errors);
        // Unlike a missing bundle, a missing model table yields both an error and a success, so a
        // success does not prove that a model asset exists.
        Assert.Equal((true, 1), (handler.isLoaded, successes[0]));
        Assert.Null(handler.modelAssetLoader.asset);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_weapon_rows_the_error_is_reported_and_the_set_loads_without_weapons(bool tableLoaded)
    {
        using var world = new ViewerWorld();
        // Covers a table that is present but has no rows as well as one that is not loaded; both
        // must give the same message.
        if (tableLoaded)
            MasterTables.Put(_ => [], MasterWeaponModel.GetRootAsMasterWeaponModel);
        else
            MasterTables.Unload<MasterWeaponModel>();

        var (handler, errors, _) = Load(world);

        Assert.Equal(["weapon master not found"], errors);
        Assert.True(handler.isLoaded);
        Assert.Empty(handler.weaponAssetLoaders);
    }

    [Fact]
    public void Unloading_drops_every_loader_and_a_second_unload_does_nothing()
    {
        using var world = new ViewerWorld();
        var handler = new UIMotionPlayer.SetupHandler(ViewerWorld.ModelName, true, true);
        var successes = 0;
        handler.Load(_ => successes++, null);

        // Unloads before the first frame, while the load is still pending. The three frames that
        // follow would deliver a late success if the load had not been dropped.
        handler.Unload();
        world.world.Frames(3);
        // The loaders are already null here, so this call must cope with an emptied handler.
        handler.Unload();

        Assert.Equal((false, 0), (handler.isLoaded, successes));
        Assert.Null(handler.modelAssetLoader);
        Assert.Null(handler.motionAssetLoader);
        Assert.Null(handler.configAssetLoader);
        Assert.Null(handler.weaponAssetLoaders);
        Assert.Null(handler.shadowmanAssetLoader);
    }
}
