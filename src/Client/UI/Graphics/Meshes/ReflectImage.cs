/*
 * Draws the whole sprite two or four times inside the snapped rectangle, each copy squeezed into a
 * half or a quarter of it. OnPopulateMesh picks the layout from the orientation and passes corner
 * positions with texture coordinates to Quad, which appends them to the builder. Neighbouring
 * copies use equal texture coordinates along their seam, so the picture continues there without a
 * jump.
 */
using Engine;
using Engine.UI;

/// <summary>A sprite drawn together with its mirror images: left-right, top-bottom or both ways.</summary>
public class ReflectImage : ClippableGraphic
{
    public Sprite m_Sprite;
    public Orienrtation orientation = Orienrtation.Horizontal;

    public Sprite sprite => m_Sprite;

    // With neither a sprite nor a material texture this is none, which the canvas samples as plain white.
    public override Texture mainTexture => m_Sprite ? m_Sprite.texture : material?.mainTexture;

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        builder.Clear();
        var r = SnappedRect.Of(this);
        // Without a sprite, every corner samples the single point (0, 0).
        var uv = m_Sprite ? m_Sprite.uvRect : new Rect(0f, 0f, 0f, 0f);
        float u0 = uv.xMin,
            v0 = uv.yMin,
            u1 = uv.xMax,
            v1 = uv.yMax;
        float x0 = r.xMin,
            x1 = r.xMax,
            y0 = r.yMin,
            y1 = r.yMax;
        var xm = x0 + (x1 - x0) * 0.5f;
        var ym = y0 + (y1 - y0) * 0.5f;
        switch (orientation)
        {
            case Orienrtation.Horizontal:
                // u runs from u0 to u1 on the left and back to u0 on the right, so the sprite's
                // right edge forms the seam.
                Quad(builder, (x0, y0, u0, v0), (x0, y1, u0, v1), (xm, y1, u1, v1), (xm, y0, u1, v0));
                Quad(builder, (xm, y0, u1, v0), (xm, y1, u1, v1), (x1, y1, u0, v1), (x1, y0, u0, v0));
                break;
            case Orienrtation.Vertical:
                // The lower half swaps v0 and v1, which leaves the upright copy on top.
                Quad(builder, (x0, y0, u0, v1), (x0, ym, u0, v0), (x1, ym, u1, v0), (x1, y0, u1, v1));
                Quad(builder, (x0, ym, u0, v0), (x0, y1, u0, v1), (x1, y1, u1, v1), (x1, ym, u1, v0));
                break;
            case Orienrtation.Both:
                // Only this upper-left quarter shows the sprite unflipped.
                Quad(builder, (x0, ym, u0, v0), (x0, y1, u0, v1), (xm, y1, u1, v1), (xm, ym, u1, v0));
                Quad(builder, (xm, ym, u1, v0), (xm, y1, u1, v1), (x1, y1, u0, v1), (x1, ym, u0, v0));
                Quad(builder, (x0, y0, u0, v1), (x0, ym, u0, v0), (xm, ym, u1, v0), (xm, y0, u1, v1));
                Quad(builder, (xm, y0, u1, v1), (xm, ym, u1, v0), (x1, ym, u0, v0), (x1, y0, u0, v1));
                break;
        }
    }

    private void Quad(
        UIMeshBuilder builder,
        (float x, float y, float u, float v) a,
        (float x, float y, float u, float v) b,
        (float x, float y, float u, float v) c,
        (float x, float y, float u, float v) d
    )
    {
        // Read before the vertices are added: the second quad's indices then start at 4 instead of
        // reusing the first quad's corners.
        var start = builder.currentVertCount;
        foreach (var (x, y, u, v) in new[] { a, b, c, d })
            builder.AddVert(new Vector3(x, y, 0f), color, new Vector2(u, v));
        builder.AddTriangle(start, start + 1, start + 2);
        builder.AddTriangle(start + 2, start + 3, start);
    }
}
