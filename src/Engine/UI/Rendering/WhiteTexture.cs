/*
 * Builds one white pixel on first use and returns that same texture afterwards, so a change to it
 * would show in all graphics drawing with it.
 */
namespace Engine.UI;

/// <summary>The texture of graphics that have none: one white pixel.</summary>
internal static class WhiteTexture
{
    [KeptAcrossHosts("made once for the graphics device")]
    static Texture2D? texture;

    public static Texture2D instance
    {
        get
        {
            if (texture is not null)
                return texture;
            texture = new Texture2D(1, 1) { name = "White" };
            texture.pixelData[0] = new Color32(255, 255, 255, 255);
            texture.Apply();
            return texture;
        }
    }
}
