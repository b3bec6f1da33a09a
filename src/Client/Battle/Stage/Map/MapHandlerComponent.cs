using Engine;

/// <summary>A loaded map with its maps, layers and locators; declared with no behaviour yet.</summary>
public class MapHandlerComponent : Behaviour { }
