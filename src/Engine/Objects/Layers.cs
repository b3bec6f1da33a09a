namespace Engine;

/// <summary>Names for the 32 layers. Layer 0 is "Default"; the game names the others it uses at start-up.</summary>
public static class Layers
{
    private static readonly string[] Names = new string[SceneObject.LayerCount];

    static Layers() => Names[0] = "Default";

    /// <summary>Gives a layer a name; a name already used elsewhere moves to this layer.</summary>
    public static void Define(int layer, string name)
    {
        if ((uint)layer >= SceneObject.LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
        var previous = Array.IndexOf(Names, name);
        if (previous >= 0)
            Names[previous] = "";
        Names[layer] = name;
    }

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(Names, name);

    /// <summary>The layer's name, or "" when it has none.</summary>
    public static string LayerToName(int layer) => (uint)layer < SceneObject.LayerCount ? Names[layer] ?? "" : "";

    /// <summary>A mask with the bits of the named layers set; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }
}
