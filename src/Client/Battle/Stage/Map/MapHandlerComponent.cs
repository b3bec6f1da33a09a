using Engine;

/// <summary>A loaded map: its maps in play order, the map shown after a win and each map's ambient loop.</summary>
public class MapHandlerComponent : Behaviour
{
    public List<MapElementComponent> MapList = [];
    public Dictionary<MapElementComponent, SoundEntry> ambientList = new();
    public int activeMapIndex;

    public MapElementComponent WinMap { get; set; }

    public MapElementComponent ActiveMap => MapList[activeMapIndex];

    public SoundEntry ActiveAmbient => ambientList.GetValueOrDefault(ActiveMap);

    /// <summary>Puts a copy of the win map asset under this handler, keeping its local pose.</summary>
    public void SetWinMap(MapElementComponent winMap)
    {
        WinMap = Instantiate(winMap);
        WinMap.transform.SetParent(transform, false);
    }

    public void SetAmbient(MapElementComponent map, SoundEntry ambient) => ambientList.Add(map, ambient);
}
