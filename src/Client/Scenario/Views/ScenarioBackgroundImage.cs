using Engine;
using Engine.UI;

/// <summary>
/// One background layer of the stage. With a picture it draws three panels, the picture and its mirror images to
/// its left and right, so that a background moved sideways by up to its width never shows an empty edge; without
/// one it fills its rectangle with <see cref="Graphic.color"/>. It draws as a graphic of its canvas, as every
/// picture on this engine's canvases does, rather than through a mesh renderer of its own.
/// </summary>
public class ScenarioBackgroundImage : ClippableGraphic
{
    const float DefaultPixelsPerUnit = 100f;

    public Sprite sprite;
    public Sprite m_OverrideSprite;

    /// <summary>The shader of story backgrounds: "_Flip" (x = 1 mirrors) and "_Distance" (blur, 0 sharp).</summary>
    public const string ShaderName = "scenario_background";

    public static readonly int FlipId = Shader.PropertyToID("_Flip");
    public static readonly int DistanceId = Shader.PropertyToID("_Distance");

    /// <summary>Draws the picture mirrored; with a background material its "_Flip" decides.</summary>
    public bool flip
    {
        get => material is { } m && m.HasProperty(FlipId) ? m.GetVector(FlipId).x >= 0.5f : flipField;
        set
        {
            flipField = value;
            if (material is { } m && m.HasProperty(FlipId))
            {
                var v = m.GetVector(FlipId);
                m.SetVector(FlipId, new Vector4(value ? 1f : 0f, v.y, v.z, v.w));
            }
        }
    }

    [Stored]
    private bool flipField;

    [Stored]
    private bool builtFlip;

    /// <summary>A material of the background shader, sharp and not mirrored.</summary>
    public static Material CreateMaterial()
    {
        var made = new Material(Shader.Find(ShaderName, Shader.TransparentQueue))
        {
            name = "Scenario Background",
            color = Color.white,
        };
        made.SetVector(FlipId, Vector4.zero);
        made.SetFloat(DistanceId, 0f);
        return made;
    }

    [Stored]
    private Color previousColor = new(-1f, -1f, -1f, -1f);

    [Stored]
    private bool dirty = true;

    public Sprite activeSprite => m_OverrideSprite ? m_OverrideSprite : sprite;

    public Sprite overrideSprite
    {
        get => activeSprite;
        set
        {
            if (m_OverrideSprite == value)
                return;
            m_OverrideSprite = value;
            SetAllDirty();
        }
    }

    public override Texture mainTexture => activeSprite?.texture;

    /// <summary>Canvas units per picture pixel's worth of the sprite, as the canvas counts them.</summary>
    // This engine's canvases keep no reference pixels per unit of their own: each counts 100, as no canvas does.
    public float pixelsPerUnit
    {
        get
        {
            var perUnit = activeSprite ? activeSprite.pixelsPerUnit : DefaultPixelsPerUnit;
            return perUnit / DefaultPixelsPerUnit;
        }
    }

    public new void SetAllDirty()
    {
        dirty = true;
        SetVerticesDirty();
    }

    public void SetNativeSize()
    {
        if (!activeSprite)
            return;
        var rect = rectTransform;
        rect.anchorMax = rect.anchorMin;
        rect.sizeDelta = activeSprite.rect.size / pixelsPerUnit;
        SetAllDirty();
    }

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        if (!activeSprite)
        {
            builder.AddRect(rectTransform.rect, new Rect(0f, 0f, 1f, 1f), color);
            return;
        }
        GenerateTiledSprite(builder);
    }

    /// <summary>
    /// Fills <paramref name="mesh"/> with the same panels as the canvas draws, for a mesh renderer's own mesh; the
    /// canvas itself takes them from <see cref="OnPopulateMesh"/>.
    /// </summary>
    public void OnPopulateMesh2(Mesh mesh)
    {
        var builder = new UIMeshBuilder();
        OnPopulateMesh(builder);
        builder.FillMesh(mesh);
    }

    /// <summary>
    /// The rectangle the picture fills: left, bottom, right, top. The game's pictures are never trimmed when they
    /// are packed, and this engine's sprites keep no trimmed rectangle, so a padding would always be zero: there is
    /// no empty border to inset, and no padding query to make.
    /// </summary>
    public Vector4 GetDrawingDimensions()
    {
        var rect = rectTransform.rect;
        return new Vector4(rect.xMin, rect.yMin, rect.xMax, rect.yMax);
    }

    /// <summary>The picture's texture coordinates: left, bottom, right, top.</summary>
    public Vector4 GetOuterUV()
    {
        if (!activeSprite)
            return new Vector4(0f, 0f, 1f, 1f);
        var uv = activeSprite.uvRect;
        return new Vector4(uv.xMin, uv.yMin, uv.xMax, uv.yMax);
    }

    /// <summary>The centre panel and its mirror images on both sides, each as wide as the drawing rectangle.</summary>
    public void GenerateTiledSprite(UIMeshBuilder builder)
    {
        var d = GetDrawingDimensions();
        var uv = GetOuterUV();
        var (left, right) = flip ? (uv.z, uv.x) : (uv.x, uv.z);
        var width = d.z - d.x;
        Color32 tint = color;
        Panel(builder, d.x, d.z, d.y, d.w, left, right, uv.y, uv.w, tint);
        Panel(builder, d.x - width, d.x, d.y, d.w, right, left, uv.y, uv.w, tint);
        Panel(builder, d.z, d.z + width, d.y, d.w, right, left, uv.y, uv.w, tint);
    }

    static void Panel(
        UIMeshBuilder builder,
        float x0,
        float x1,
        float y0,
        float y1,
        float u0,
        float u1,
        float v0,
        float v1,
        Color32 tint
    ) =>
        builder.AddQuad(
            new CanvasVertex(new Vector3(x0, y0, 0f), tint, new Vector2(u0, v0)),
            new CanvasVertex(new Vector3(x0, y1, 0f), tint, new Vector2(u0, v1)),
            new CanvasVertex(new Vector3(x1, y1, 0f), tint, new Vector2(u1, v1)),
            new CanvasVertex(new Vector3(x1, y0, 0f), tint, new Vector2(u1, v0))
        );

    // A colour fade marks the picture for rebuilding every frame it runs; a rebuild happens at most once a frame.
    protected override void LateUpdate()
    {
        if (dirty || builtFlip != flip)
        {
            dirty = false;
            builtFlip = flip;
            SetVerticesDirty();
        }
        if (color == previousColor)
            return;
        previousColor = color;
        // The tint rides in the vertex colours; the material's "_Color" stays white, so it is applied once.
        SetVerticesDirty();
    }
}
