using Nemor;

/// <summary>A stage's map and, when the quest has one, the map shown after the win.</summary>
public class MapPrefabAssetLoader
    : SelectableAssetLoader<MapPrefabAssetLoader>,
        IAssetLoader<MapPrefabAssetLoader.Entry>
{
    public class Entry
    {
        public MapHandlerComponent MapHandler;
        public MapElementComponent WinMap;
    }

    public PrimitiveAssetLoader<MapHandlerComponent> MapLoader;
    public PrimitiveAssetLoader<MapElementComponent> WinMapLoader;

    private MapPrefabAssetLoader(string mapName, string winMapName)
    {
        MapLoader = PrimitiveAssetLoader<MapHandlerComponent>.Instantiate(PathOf(mapName), true);
        if (!string.IsNullOrEmpty(winMapName))
            WinMapLoader = PrimitiveAssetLoader<MapElementComponent>.Instantiate(PathOf(winMapName), true);
    }

    public static MapPrefabAssetLoader Instantiate(string mapName, string winMapName) => new(mapName, winMapName);

    public static string PathOf(string mapName) => $"map/prefabs/{mapName}/{mapName}";

    public static string GetStageMapFileName(MasterQuestLevelRow level) => $"{level.StageLayout}-{level.StageMap}";

    public static string GetWinMapFileName(MasterQuestLevelRow level) => level.ClearMap;

    public void Load(Action<IAssetLoader<Entry>> onSuccess, Action<Exception> onFailed)
    {
        var join = new SynchronizingObject(() =>
        {
            // Loaded again after an Unload, the member has no map loader left and its entry comes out empty; the win
            // map is there only when the quest names one.
            asset = new Entry { MapHandler = MapLoader?.asset, WinMap = WinMapLoader?.asset };
            onSuccess?.Invoke(this);
        });
        FeatureParts.Start(join, MapLoader, null, onFailed);
        FeatureParts.Start(join, WinMapLoader, null, onFailed);
        join.Start();
    }

    public Entry asset { get; private set; }

    public override bool isBusy => FeatureParts.AnyBusy(MapLoader, WinMapLoader);

    public override float progress => FeatureParts.Mean(MapLoader, WinMapLoader);

    public override void Unload()
    {
        MapLoader?.Unload();
        MapLoader = null;
        WinMapLoader?.Unload();
        WinMapLoader = null;
        asset = null;
    }
}
