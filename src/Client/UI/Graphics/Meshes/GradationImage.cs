using Engine;
using Engine.UI;

/// <summary>
/// A sprite whose border band fades to a second colour: the inner rectangle shows the sprite in the graphic's
/// colour, and across each band the colour blends to <see cref="GradationColor"/> at the outer edge.
/// </summary>
public class GradationImage : ClippableGraphic
{
    /// <summary>The widths of the four bands, as fractions of the width or height.</summary>
    public struct Boundary
    {
        public float Left;
        public float Right;
        public float Top;
        public float Bottom;

        public Boundary()
        {
            Left = Right = Top = Bottom = DefaultBand;
        }
    }

    private const float DefaultBand = 0.2f;

    // The nine quads by grid corner (column, row), in drawing order.
    private static readonly (int i, int j)[][] Quads =
    [
        [(0, 0), (0, 1), (1, 1), (1, 0)],
        [(1, 0), (1, 1), (2, 1), (2, 0)],
        [(3, 0), (2, 0), (2, 1), (3, 1)],
        [(0, 1), (0, 2), (1, 2), (1, 1)],
        [(1, 1), (1, 2), (2, 2), (2, 1)],
        [(2, 1), (2, 2), (3, 2), (3, 1)],
        [(1, 2), (0, 2), (0, 3), (1, 3)],
        [(1, 2), (1, 3), (2, 3), (2, 2)],
        [(2, 2), (2, 3), (3, 3), (3, 2)],
    ];

    public Sprite m_Sprite;
    public Color GradationColor = new(1f, 1f, 1f, 0f);
    public Boundary m_Boundary = new();

    public Sprite sprite => m_Sprite;

    // With neither a sprite nor a material texture this is none, which the canvas samples as plain white.
    public override Texture mainTexture => m_Sprite ? m_Sprite.texture : material?.mainTexture;

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        builder.Clear();
        var r = SnappedRect.Of(this);
        var uv = m_Sprite ? m_Sprite.uvRect : new Rect(0f, 0f, 0f, 0f);
        var b = m_Boundary;
        float[] xs = [r.x, r.x + r.width * b.Left, r.x + r.width * (1f - b.Right), r.x + r.width];
        float[] ys = [r.y, r.y + r.height * b.Bottom, r.y + r.height * (1f - b.Top), r.y + r.height];
        var uSpan = uv.xMax - uv.xMin;
        var vSpan = uv.yMax - uv.yMin;
        float[] us = [uv.xMin, uv.xMin + uSpan * b.Left, uv.xMin + uSpan * (1f - b.Right), uv.xMax];
        float[] vs = [uv.yMin, uv.yMin + vSpan * b.Bottom, uv.yMin + vSpan * (1f - b.Top), uv.yMax];
        foreach (var quad in Quads)
        {
            var start = builder.currentVertCount;
            foreach (var (i, j) in quad)
            {
                var inner = i is 1 or 2 && j is 1 or 2;
                builder.AddVert(
                    new Vector3(xs[i], ys[j], 0f),
                    inner ? color : GradationColor,
                    new Vector2(us[i], vs[j])
                );
            }
            builder.AddTriangle(start, start + 1, start + 2);
            builder.AddTriangle(start + 2, start + 3, start);
        }
    }
}
