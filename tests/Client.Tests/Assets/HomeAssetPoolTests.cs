/*
 * Checks the pool that holds one home scene's assets at a time: the home's parameters, the caravan
 * and the locator with its model component. Two homes are staged so that a test can ask for one
 * while the other loads. A request returns a handler at once, and its callback and the pool's own
 * GetHomeAsset deliver the set only after frames have run.
 */
#nullable enable annotations
using Client.Tests.Assets.Support;
using Engine;
using Nemor;

namespace Client.Tests.Assets;

[Collection(BundleCollection.Name)]
public sealed class HomeAssetPoolTests : IDisposable
{
    private readonly BundleWorld world = new();
    private readonly HomeAssetPool pool = new();
    private readonly List<string> failures = [];

    public HomeAssetPoolTests()
    {
        foreach (var home in new[] { "hm0001", "hm0002" })
            StagedObjects.Stage($"home/{home}/{home}", () => Asset.Create<HomeModelParameter>());
        StagedObjects.Stage("caravan/cr0001/cr0001", () => Asset.Create<CaravanParameter>());
        StagedObjects.Stage("home/lc0001/lc0001", () =>
        {
            var locator = SceneObject.CreateTemplate("lc0001");
            // The loaded set's homeModelComponent is taken from this object, so a locator without
            // the component would leave it null.
            locator.AddComponent<HomeModelComponent>();
            return locator;
        });
        world.Open(
            0,
            BundleWorld.Publish(
                world.BuiltInFolder,
                StagedObjects.Bundle("home/hm0001", "hm0001"),
                StagedObjects.Bundle("home/hm0002", "hm0002"),
                StagedObjects.Bundle("caravan/cr0001", "cr0001"),
                StagedObjects.Bundle("home/lc0001", "lc0001")
            )
        );
    }

    public void Dispose()
    {
        // The pool lets go of its assets first, while the staged objects and the world they came
        // from still exist.
        pool.UnloadAll();
        StagedObjects.Clear();
        world.Dispose();
    }

    /// <summary>
    /// Caravan and locator are the same for each request, so two requests differ only in the home.
    /// </summary>
    private HomeAssetLoadHandler Load(string home, Action<HomeAssetLoader.Entry> onSuccess) =>
        pool.LoadHomeAsset(home, "cr0001", "lc0001", onSuccess, error => failures.Add(error.Message));

    [Fact]
    public void A_second_ask_for_the_scene_in_flight_waits_for_the_same_load_and_gets_the_loaded_set()
    {
        var arrived = new List<HomeAssetLoader.Entry>();

        var first = Load("hm0001", arrived.Add);
        var second = Load("hm0001", arrived.Add);

        // Both requests share one handler and one load, yet each callback is kept, so two entries
        // arrive.
        Assert.Same(first, second);
        Assert.Empty(arrived);
        Assert.Null(pool.GetHomeAsset());
        world.Frames(5);
        Assert.Empty(failures);
        Assert.Equal(2, arrived.Count);
        Assert.All(arrived, entry => Assert.NotNull(entry.homeModelParameter));
        Assert.All(arrived, entry => Assert.NotNull(entry.homeModelComponent));
        Assert.Same(arrived[0], pool.GetHomeAsset());
        var loader = first.loader;
        // The loader stays busy after its load has finished, for as long as it holds the set.
        // Unloading brings its progress back to 0.
        Assert.True(loader.isBusy);
        Assert.True(loader.progress > 0f);
        pool.UnloadHomeAsset();
        Assert.Equal(0f, loader.progress);
        Assert.Null(pool.GetHomeAsset());
    }

    [Fact]
    public void Another_home_while_the_held_one_loads_lets_it_go_at_once_and_loads_the_new_one()
    {
        var arrived = new List<string>();

        var held = Load("hm0001", entry => arrived.Add(entry.homeName));
        // Taken now because the handler drops its loader as soon as another home replaces it.
        var loader = held.loader;
        var replaced = Load("hm0002", entry => arrived.Add(entry.homeName));

        Assert.NotSame(held, replaced);
        Assert.Null(held.loader);
        Assert.False(loader.isBusy);
        world.Frames(5);
        Assert.Empty(failures);
        // The callback for hm0001 is never called, neither with a set nor with an error: replacing
        // a load in flight drops it silently.
        Assert.Equal(["hm0002"], arrived);
        Assert.Equal("hm0002", pool.GetHomeAsset()?.homeName);
    }
}
