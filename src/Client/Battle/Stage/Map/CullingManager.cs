using Engine;

/// <summary>The map culling of the battle: the culling volumes and culled materials of each map.</summary>
public class CullingManager
{
    public readonly Dictionary<MapElementComponent, List<CullingLocator>> Locators = new();
    public readonly Dictionary<MapElementComponent, List<Material>> Materials = new();

    public void RegisterCullingLocator(MapElementComponent map, CullingLocator locator) =>
        ListOf(Locators, map).Add(locator);

    public void RegisterMaterial(MapElementComponent map, Material material) => ListOf(Materials, map).Add(material);

    public void Init() { }

    private static List<T> ListOf<T>(Dictionary<MapElementComponent, List<T>> lists, MapElementComponent map)
    {
        if (!lists.TryGetValue(map, out var list))
            lists[map] = list = [];
        return list;
    }
}
