using Engine;

/// <summary>
/// The drawing layers of the viewers' private render-texture cameras. The character previews use the first; the
/// model viewer draws its character on the second, so that a preview elsewhere in the scene never shows in it.
/// </summary>
public static class DeveloperLayers
{
    public const string RenderTexture2 = "RenderTexture2";
    private const int RenderTexture2Layer = 31;

    /// <summary>Names the viewers' layers, the particles' among them; a second call changes nothing.</summary>
    public static void Define()
    {
        BattleLayers.Define();
        _ = CharacterRenderTexture.PreviewLayer;
        if (Layers.NameToLayer(RenderTexture2) != RenderTexture2Layer)
        {
            Layers.Define(RenderTexture2Layer, RenderTexture2);
        }
    }
}
