/*
 * Checks how the image widget loads a picture by name, both straight from a bundle and through the
 * shared asset pool. The constructor publishes fake bundles, opens the bundle world on them and
 * creates the pool; Dispose takes these down in reverse. Widget builds a configured component, and
 * setting assetString starts a load that finishes only as world frames run. The tests therefore
 * advance frames or wait for LoadedImage before they look at the result.
 */
using Client.Tests.Assets;
using Client.Tests.Assets.Support;
using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.UI;

[Collection(BundleCollection.Name)]
public sealed class LoadImageTests : IDisposable
{
    private const string PooledPrefix = UIAssetPool.ASSET_PREFIX_ITEM_ICON;
    private const string DirectPrefix = "ImgTips";
    private readonly BundleWorld world = new();

    public LoadImageTests()
    {
        Scenes.SetActiveScene(Scenes.CreateScene("Game"));
        // Entries of kind "test-image" decode to a template object with an Image, so no real
        // picture data is needed.
        BundleAssetDecoders.Register("test-image", static (name, _) =>
        {
            var picture = SceneObject.CreateTemplate(name);
            picture.AddComponent<RectTransform>();
            picture.AddComponent<Image>();
            return picture;
        });
        // Two names under two prefixes make four good bundles. The fifth, "hollow", exists but
        // holds only "other", so a request for its "picture" entry finds nothing.
        var bundles = new[] { "lamp", "oil" }
            .SelectMany(name => new[] { Picture(PooledPrefix, name), Picture(DirectPrefix, name) })
            .Append(new FakeBundleBytes($"Img/{PooledPrefix}/hollow", [new BundleEntry("other", "test-image", [])]))
            .ToArray();
        FakeBundleBytes.Publish(world.BuiltInFolder, bundles);
        world.Open(0, FakeBundleBytes.lastKey);
        UIAssetPool.Create();
    }

    public void Dispose()
    {
        UIAssetPool.Destroy();
        world.Dispose();
    }

    [Fact]
    public void A_widget_loads_only_once_enabled_and_places_the_picture_under_its_parent()
    {
        var widget = Widget(DirectPrefix, enabled: false);
        var raised = 0;
        widget.m_OnLoad.AddListener(() => raised++);
        // The object is inactive, so the name is only remembered; 30 frames later there is still
        // no image.
        widget.assetString = "lamp";
        world.Frames(30);
        Assert.Null(widget.LoadedImage);

        widget.sceneObject.SetActive(true);
        Assert.True(widget.loadingIcon.activeSelf);
        world.RunUntil(() => widget.LoadedImage);

        var placed = (RectTransform)widget.LoadedImage.transform;
        Assert.Same(widget.parent.transform, placed.parent);
        Assert.Equal(new Vector2(12f, -4f), placed.anchoredPosition);
        Assert.Equal(new Vector3(2f, 2f, 1f), placed.localScale);
        Assert.False(widget.loadingIcon.activeSelf);
        Assert.Equal(1, raised);

        // A scale set after loading must reach the picture already placed, not just the next one.
        widget.localScale = Vector3.one;
        Assert.Equal(Vector3.one, placed.localScale);
    }

    [Fact]
    public void The_same_name_neither_reloads_nor_retries_but_an_empty_name_clears_the_way()
    {
        var widget = Widget(DirectPrefix);
        widget.assetString = "lamp";
        world.RunUntil(() => widget.LoadedImage);
        var shown = widget.LoadedImage;
        widget.LoadAsset("lamp");
        // Being the same object shows that repeating the name did not reload it.
        Assert.Same(shown, widget.LoadedImage);

        widget.assetString = "missing";
        world.Frames(60);
        Assert.Null(widget.LoadedImage);
        Assert.False(widget.loadingIcon.activeSelf);
        // The local still holds a reference, so this is true only because the engine's equality
        // treats a destroyed object as null: the old picture was really removed.
        Assert.True(shown == null);

        // A failed name is remembered like a loaded one. Asking again starts nothing, so the
        // loading icon stays off.
        widget.LoadAsset("missing");
        Assert.False(widget.loadingIcon.activeSelf);

        widget.assetString = "";
        widget.assetString = "oil";
        world.RunUntil(() => widget.LoadedImage);
    }

    [Fact]
    public void A_later_name_replaces_a_pending_one_and_a_served_prefix_goes_through_the_pool()
    {
        UIAssetPool.I.CreateImagePool(UIAssetPool.ASSET_POOL_NAME_ICON, 10);
        var widget = Widget(PooledPrefix);
        // No frame runs between the two names, so "lamp" is still pending when "oil" replaces it,
        // and only one picture may end up under the parent.
        widget.assetString = "lamp";
        widget.assetString = "oil";
        world.RunUntil(() => widget.LoadedImage);
        world.Frames(30);

        Assert.Single(widget.parent.transform.Cast<Transform>());
        var entries = UIAssetPool.I.imagePools[UIAssetPool.ASSET_POOL_NAME_ICON].imageAssets;
        Assert.Equal(1, entries.Single(entry => entry.assetString == "oil").refsCount);

        widget.Unload();
        // The picture leaves its parent only once a frame has run.
        world.Frames(1);
        Assert.Empty(widget.parent.transform.Cast<Transform>());
        // Unloading gives back the widget's reference but leaves the entries in the pool, each
        // with a count of 0.
        Assert.All(entries, entry => Assert.Equal(0, entry.refsCount));
    }

    [Fact]
    public void A_pooled_load_let_go_of_cannot_take_down_the_picture_asked_for_after_it()
    {
        UIAssetPool.I.CreateImagePool(UIAssetPool.ASSET_POOL_NAME_ICON, 10);
        var widget = Widget(PooledPrefix);
        var neighbour = Widget(PooledPrefix);
        widget.assetString = "hollow";
        // The neighbour asks for the same asset and keeps wanting it after the first widget moves
        // on to "oil".
        neighbour.assetString = "hollow";
        Assert.True(widget.loadingIcon.activeSelf, "pending");
        widget.assetString = "oil";
        world.RunUntil(() => widget.LoadedImage);
        // The extra frames give the failed "hollow" load time to end, which must not clear the
        // "oil" picture.
        world.Frames(60);

        Assert.True(widget.LoadedImage);
        Assert.Single(widget.parent.transform.Cast<Transform>());
        Assert.Null(neighbour.LoadedImage);
    }

    private static LoadImage Widget(string prefix, bool enabled = true)
    {
        var root = new SceneObject("Picture");
        // The object stays inactive while the fields are filled, because enabling the widget is
        // what lets it load.
        root.SetActive(false);
        var widget = root.AddComponent<LoadImage>();
        widget.prefix = prefix;
        widget.mainAssetName = "picture";
        widget.parent = new SceneObject("Frame");
        widget.parent.transform.SetParent(root.transform, false);
        widget.loadingIcon = new SceneObject("Spinner");
        widget.loadingIcon.transform.SetParent(root.transform, false);
        widget.m_LocalPosition = new Vector3(12f, -4f, 0f);
        widget.m_LocalScale = new Vector3(2f, 2f, 1f);
        widget.m_OnLoad = new EngineEvent();
        root.SetActive(enabled);
        return widget;
    }

    /// <summary>
    /// The entry name must equal the widget's mainAssetName, "picture", for the load to find it.
    /// </summary>
    private static FakeBundleBytes Picture(string prefix, string name) =>
        new($"Img/{prefix}/{name}", [new BundleEntry("picture", "test-image", [])]);
}
