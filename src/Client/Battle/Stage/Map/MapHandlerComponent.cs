using Engine;

/// <summary>
/// A loaded stage map: its maps in play order, the win map shown during clear and boss staging, and the ambient loop
/// of each map. At most one map is visible after any change, because every change hides all maps first.
/// </summary>
public class MapHandlerComponent : Behaviour
{
    public List<MapElementComponent> MapList = new();

    // The win map is stored second, after the map list; its accessor stands with the map queries it sits among.
    private MapElementComponent winMap;
    private readonly Dictionary<MapElementComponent, SoundEntry> ambientList = new();
    private int activeMapIndex;

    public MapElementComponent ActiveMap => MapList[activeMapIndex];

    public bool HasNextMap => activeMapIndex + 1 < MapList.Count;

    public MapElementComponent NextMap => HasNextMap ? MapList[activeMapIndex + 1] : null;

    public MapElementComponent WinMap
    {
        get => winMap;
        set => winMap = value;
    }

    /// <summary>Makes a copy of the win map asset a child of this handler, keeping its local pose.</summary>
    public void SetWinMap(MapElementComponent winMapAsset)
    {
        var copy = EngineObject.Instantiate(winMapAsset.sceneObject);
        copy.transform.SetParent(transform, false);
        winMap = copy.GetComponent<MapElementComponent>();
    }

    public void HideAllMaps()
    {
        foreach (var map in MapList)
            if (map != null)
                map.sceneObject.SetActive(false);
        if (winMap != null)
            winMap.sceneObject.SetActive(false);
    }

    public void ChangeMap(MapElementComponent map)
    {
        var index = MapList.IndexOf(map);
        // A map that is none or already destroyed has no name left to give the message.
        if (index < 0)
            throw new InvalidOperationException("マップが見つかりません: " + (map == null ? "" : map.name));
        HideAllMaps();
        activeMapIndex = index;
        ActiveMap.sceneObject.SetActive(true);
    }

    public void ChangeToNextMap()
    {
        if (!HasNextMap)
            throw new InvalidOperationException("次のマップが見つかりません: ActiveMap=" + ActiveMap.name);
        HideAllMaps();
        activeMapIndex++;
        ActiveMap.sceneObject.SetActive(true);
    }

    public void ChangeToWinMap()
    {
        HideAllMaps();
        if (winMap != null)
            winMap.sceneObject.SetActive(true);
    }

    public void RestoreActiveMap()
    {
        // Taken before anything is hidden, so a handler without maps fails as it stood.
        var active = ActiveMap;
        HideAllMaps();
        active.sceneObject.SetActive(true);
    }

    /// <summary>Gives a map its ambient loop; a second entry for one map is a duplicate-key error.</summary>
    public void SetAmbient(MapElementComponent map, SoundEntry ambient) => ambientList.Add(map, ambient);

    public SoundEntry ActiveAmbient => ambientList.TryGetValue(ActiveMap, out var entry) ? entry : null;
}
