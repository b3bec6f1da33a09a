namespace Engine.Text;

/// <summary>
/// Where a glyph's picture lies in the atlas and how it sits against the pen: <see cref="left"/> and
/// <see cref="top"/> are pixels from the pen position on the baseline to the picture's top-left corner (y up).
/// Texture coordinates count rows from the bottom, as textures do: <see cref="v0"/> is the picture's lower edge.
/// </summary>
public struct AtlasGlyph
{
    public float u0;
    public float v0;
    public float u1;
    public float v1;
    public int width;
    public int height;
    public float left;
    public float top;
}
