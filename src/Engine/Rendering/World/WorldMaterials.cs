namespace Engine;

/// <summary>Shared default materials of the world's drawables.</summary>
public static class WorldMaterials
{
    /// <summary>Texture times colour times vertex colour, blended by alpha, fogged like the world.</summary>
    public const string UnlitShaderName = "world_unlit";

    /// <summary>Soft round spots added onto what is behind: sparks, glows and most particles.</summary>
    public const string AdditiveShaderName = "particle";

    // The queue is set on the material: a shader's own queue is fixed by whoever asked for it first.
    [KeptAcrossHosts("made once for the graphics device")]
    private static Material? unlit;

    [KeptAcrossHosts("made once for the graphics device")]
    private static Material? additive;

    public static Material defaultUnlit =>
        unlit is { } m && m
            ? m
            : unlit = new Material(Shader.Find(UnlitShaderName, Shader.TransparentQueue))
            {
                name = "Default Unlit",
                renderQueue = Shader.TransparentQueue,
            };

    public static Material defaultAdditive =>
        additive is { } m && m
            ? m
            : additive = new Material(Shader.Find(AdditiveShaderName, Shader.TransparentQueue))
            {
                name = "Default Additive",
            };
}
