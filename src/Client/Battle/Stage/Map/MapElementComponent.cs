using Engine;

/// <summary>One map of a loaded map, such as the map shown after a win; declared with no behaviour yet.</summary>
public class MapElementComponent : Behaviour { }
