using Engine;
using Engine.UI;

/// <summary>
/// A test graphic of the UI system: one texture, or the part <see cref="uvRect"/> names, drawn with its mirror
/// images about the rectangle's vertical centre line, its horizontal one, or both.
/// </summary>
public class ReflectImageTest : ClippableGraphic
{
    public enum Orienrtation
    {
        Horizontal = 0,
        Vertical = 1,
        Both = 2,
    }

    // Graphics of this engine have only the one mesh builder below, so there is no older mesh path to switch off as
    // the graphic is made.
    private static readonly int[] HorizontalIndices = [0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 7, 4];

    public Texture m_Texture;
    public Rect m_UVRect = new(0f, 0f, 1f, 1f);
    public Orienrtation orientation = Orienrtation.Horizontal;

    // The horizontal mode moves these and keeps everything else they hold, their opaque white colour among it.
    public readonly List<CanvasVertex> verts =
    [
        .. Enumerable.Repeat(new CanvasVertex(Vector3.zero, new Color32(255, 255, 255, 255), Vector2.zero), 8),
    ];
    public readonly List<int> ids = [.. HorizontalIndices];

    public Texture texture
    {
        get => m_Texture;
        set
        {
            if (m_Texture == value)
            {
                return;
            }
            m_Texture = value;
            // The canvas takes the material and its texture afresh each time it gathers its graphics, so there is no
            // material to mark: a new texture asks only for the mesh again.
            SetVerticesDirty();
        }
    }

    public Rect uvRect
    {
        get => m_UVRect;
        set
        {
            if (m_UVRect.Equals(value))
            {
                return;
            }
            m_UVRect = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The texture drawn: the own one, else the material's, else the engine's plain white one.</summary>
    public override Texture mainTexture
    {
        get
        {
            if (m_Texture != null)
            {
                return m_Texture;
            }
            if (material != null && material.mainTexture != null)
            {
                return material.mainTexture;
            }
            return Texture2D.whiteTexture;
        }
    }

    /// <summary>Sizes the graphic to the part of its texture that it shows.</summary>
    public void SetNativeSize()
    {
        var shown = mainTexture;
        if (shown == null)
        {
            return;
        }
        var width = MathF.Round(shown.width * m_UVRect.width, MidpointRounding.ToEven);
        var height = MathF.Round(shown.height * m_UVRect.height, MidpointRounding.ToEven);
        rectTransform.anchorMax = rectTransform.anchorMin;
        rectTransform.sizeDelta = new Vector2(width, height);
    }

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        builder.Clear();
        var shown = mainTexture;
        if (shown == null)
        {
            return;
        }
        var r = SnappedRect.Of(this);
        float x0 = r.xMin,
            y0 = r.yMin,
            x1 = r.xMin + r.width,
            y1 = r.yMin + r.height;
        var mx = x0 + (x1 - x0) * 0.5f;
        var my = y0 + (y1 - y0) * 0.5f;
        var ks = shown.width * shown.texelSize.x;
        var kt = shown.height * shown.texelSize.y;
        float s0 = ks * m_UVRect.xMin,
            s1 = ks * m_UVRect.xMax,
            t0 = kt * m_UVRect.yMin,
            t1 = kt * m_UVRect.yMax;
        Color32 tinted = color;
        switch (orientation)
        {
            case Orienrtation.Horizontal:
                (float x, float y, float s, float t)[] placed =
                [
                    (x0, y0, s0, t0),
                    (x0, y1, s0, t1),
                    (mx, y1, s1, t1),
                    (mx, y0, s1, t0),
                    (mx, y0, s1, t0),
                    (mx, y1, s1, t1),
                    (x1, y1, s0, t1),
                    (x1, y0, s0, t0),
                ];
                for (var i = 0; i < placed.Length; i++)
                {
                    var vertex = verts[i];
                    vertex.position = new Vector3(placed[i].x, placed[i].y, vertex.position.z);
                    vertex.uv0 = new Vector2(placed[i].s, placed[i].t);
                    verts[i] = vertex;
                    builder.AddVert(vertex);
                }
                for (var i = 0; i + 2 < ids.Count; i += 3)
                {
                    builder.AddTriangle(ids[i], ids[i + 1], ids[i + 2]);
                }
                break;
            case Orienrtation.Vertical:
                Quads(
                    builder,
                    tinted,
                    [(x0, y0, s0, t1), (x0, my, s0, t0), (x1, my, s1, t0), (x1, y0, s1, t1)],
                    [(x0, my, s0, t0), (x0, y1, s0, t1), (x1, y1, s1, t1), (x1, my, s1, t0)]
                );
                break;
            case Orienrtation.Both:
                Quads(
                    builder,
                    tinted,
                    [(x0, my, s0, t0), (x0, y1, s0, t1), (mx, y1, s1, t1), (mx, my, s1, t0)],
                    [(mx, my, s1, t0), (mx, y1, s1, t1), (x1, y1, s0, t1), (x1, my, s0, t0)],
                    [(x0, y0, s0, t1), (x0, my, s0, t0), (mx, my, s1, t0), (mx, y0, s1, t1)],
                    [(mx, y0, s1, t1), (mx, my, s1, t0), (x1, my, s0, t0), (x1, y0, s0, t1)]
                );
                break;
        }
    }

    private static void Quads(
        UIMeshBuilder builder,
        Color32 tinted,
        params (float x, float y, float s, float t)[][] quads
    )
    {
        // Every vertex first, then the two triangles of each quad.
        var first = builder.currentVertCount;
        foreach (var quad in quads)
        {
            foreach (var (x, y, s, t) in quad)
            {
                builder.AddVert(new Vector3(x, y, 0f), tinted, new Vector2(s, t));
            }
        }
        for (var start = first; start < first + quads.Length * 4; start += 4)
        {
            builder.AddTriangle(start, start + 1, start + 2);
            builder.AddTriangle(start + 2, start + 3, start);
        }
    }
}
