using Engine;

/// <summary>
/// Fills a scene-object collection written in content without items (a data asset of no fields): it gathers every
/// other scene object of its own bundle, in name order, so a bundle of icons needs only its objects and one empty
/// collection beside them.
/// </summary>
public static class SceneObjectCollectionLinker
{
    public static void Register()
    {
        DataAssets.Register<SceneObjectCollection>();
        BundleAssetDecoders.RegisterLinker(Link);
    }

    public static void Link(IReadOnlyList<EngineObject> objects)
    {
        var empty = objects.OfType<SceneObjectCollection>().Where(c => c.Collection.Length == 0).ToList();
        if (empty.Count == 0)
            return;
        var items = objects.OfType<SceneObject>().OrderBy(o => o.name, StringComparer.Ordinal).ToArray();
        foreach (var collection in empty)
            collection.Collection = items;
    }
}
