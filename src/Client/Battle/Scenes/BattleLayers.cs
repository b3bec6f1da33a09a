using Engine;

/// <summary>
/// The drawing layers of a battle scene beside the collision layers: the map's ground and scenery, the drops of
/// fallen enemies, the particles, and the cut-in camera's own layer. Cut-ins take the world layers out of the main
/// camera's mask and put them back, so each must have a number of its own.
/// </summary>
public static class BattleLayers
{
    public const int Map = 16;
    public const int DropItem = 17;
    public const int Particle = 18;
    public const int UI_Cutin = 19;

    private static readonly (int layer, string name)[] Named =
    [
        (Map, "Map"),
        (DropItem, "DropItem"),
        (Particle, "Particle"),
        (UI_Cutin, CameraRenderingPipeline.CutinName),
    ];

    /// <summary>Names the layers; a second call changes nothing.</summary>
    public static void Define()
    {
        foreach (var (layer, name) in Named)
            if (Layers.NameToLayer(name) != layer)
                Layers.Define(layer, name);
    }
}
