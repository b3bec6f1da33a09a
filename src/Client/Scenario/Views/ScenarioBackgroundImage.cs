using Engine;
using Engine.UI;

/// <summary>
/// One background layer of the stage. With a picture it draws three panels, the picture and its mirror images to
/// its left and right, so that a background moved sideways by up to its width never shows an empty edge; without
/// one it fills its rectangle with <see cref="color"/>. The panels are a mesh of its own, drawn by a mesh renderer
/// with a material of its own, in the stage canvas's order: the background commands drive the material's mirror
/// ("_Flip"), blur ("_Distance"), tint ("_Color") and picture ("_MainTex").
/// </summary>
public class ScenarioBackgroundImage : Behaviour
{
    const float DefaultPixelsPerUnit = 100f;

    /// <summary>The shader of story backgrounds: "_Flip" (x = 1 mirrors) and "_Distance" (blur, 0 sharp).</summary>
    public const string ShaderName = "scenario_background";

    public static readonly int FlipId = Shader.PropertyToID("_Flip");
    public static readonly int DistanceId = Shader.PropertyToID("_Distance");
    static readonly int ColorId = Shader.PropertyToID(Material.ColorProperty);
    static readonly int MainTexId = Shader.PropertyToID(Material.MainTextureProperty);

    // The picture's horizontal texture range (x left, y right), about whose middle "_Flip" mirrors it.
    static readonly int UvSpanId = Shader.PropertyToID("_UvSpan");

    static Texture2D s_WhiteTexture;
    static Material s_DefaultUI;

    public Sprite sprite;

    /// <summary>The image's own material; the background commands copy it per instance and drive it.</summary>
    public Material material;

    public MeshDrawable mRenderer;
    public MeshDrawable mFilter;
    public RectTransform rectTransform;
    public Mesh mMesh;
    public Canvas canvas;
    public Color color = Color.white;

    // No colour can equal this one, so the first frame pushes the tint, whatever it is, into a material whose own
    // colour may differ; a clear tint would otherwise never reach it.
    [Stored]
    private Color previousColor = new(-1f, -1f, -1f, -1f);

    // A new image is built on its first frame: one without a picture is built nowhere else, and would draw nothing.
    [Stored]
    private bool dirty = true;

    public Sprite m_OverrideSprite;

    /// <summary>A material of the background shader, sharp and not mirrored.</summary>
    public static Material CreateMaterial()
    {
        var made = new Material(Shader.Find(ShaderName, Shader.TransparentQueue))
        {
            name = "Scenario Background",
            color = Color.white,
            renderQueue = Shader.TransparentQueue,
        };
        made.SetVector(FlipId, Vector4.zero);
        made.SetFloat(DistanceId, 0f);
        made.SetVector(UvSpanId, new Vector4(0f, 1f, 0f, 0f));
        made.SetTexture(MainTexId, s_WhiteTexture ??= Texture2D.whiteTexture);
        return made;
    }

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

    /// <summary>The canvases' default material, fetched once for every image.</summary>
    public Material defaultGraphicMaterial => s_DefaultUI ??= UIRenderer.defaultUIMaterial;

    /// <summary>Canvas units per picture pixel's worth of the sprite, as the canvas counts them.</summary>
    public float pixelsPerUnit
    {
        get
        {
            var perUnit = activeSprite ? activeSprite.pixelsPerUnit : DefaultPixelsPerUnit;
            var reference = canvas ? Canvas.ReferencePixelsPerUnit : DefaultPixelsPerUnit;
            return perUnit / reference;
        }
    }

    protected override void Awake()
    {
        s_WhiteTexture ??= Texture2D.whiteTexture;
        // A copy of a shown image starts from the copied mesh; it builds its own rather than replace that one.
        mMesh = null;
        mFilter = GetComponent<MeshDrawable>() ?? sceneObject.AddComponent<MeshDrawable>();
        // One drawable holds the mesh and draws it. It takes no light or reflection probes, casts and receives no
        // shadows and writes no motion vectors on this engine, so there are none to switch off; it is drawn by the
        // stage's canvas among its other pictures.
        mRenderer = mFilter;
        mRenderer.inCanvasOrder = true;
        rectTransform = GetComponent<RectTransform>();
        canvas = sceneObject.GetComponentInParent<Canvas>();
        _ = defaultGraphicMaterial;
        // An image written without a material draws with one of the background shader of its own. The canvases'
        // default shader multiplies the vertex colours by "_Color", and both carry the tint, so it would tint twice.
        material ??= CreateMaterial();
        mRenderer.enabled = enabled;
        if (sprite)
            Rebuild();
    }

    protected override void OnEnable()
    {
        if (mRenderer)
            mRenderer.enabled = true;
    }

    protected override void OnDisable()
    {
        if (mRenderer)
            mRenderer.enabled = false;
    }

    protected override void OnDestroy()
    {
        if (mMesh)
            Destroy(mMesh);
        mMesh = null;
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

    public void SetAllDirty() => dirty = true;

    // A colour fade marks the picture for rebuilding every frame it runs; a rebuild happens at most once a frame.
    protected override void LateUpdate()
    {
        if (dirty)
        {
            Rebuild();
            dirty = false;
        }
        if (!material || color == previousColor)
            return;
        material.SetColor(ColorId, color);
        previousColor = color;
    }

    // A fresh mesh of the panels, the picture on the material, the material on the renderer. The mesh it replaces is
    // let go, so a fade that rebuilds each frame keeps no trail of meshes. The picture put on the material is the shown
    // one, the override when there is one: the panels carry that picture's texture coordinates, and another picture's
    // texture under them would show the wrong part of it.
    void Rebuild()
    {
        var previous = mMesh;
        mMesh = new Mesh { name = "Scenario Background" };
        OnPopulateMesh2(mMesh);
        mFilter.mesh = mMesh;
        if (previous && !ReferenceEquals(previous, mMesh))
            Destroy(previous);
        if (!material)
            return;
        if (activeSprite)
        {
            material.SetTexture(MainTexId, activeSprite.texture);
            var uv = GetOuterUV();
            material.SetVector(UvSpanId, new Vector4(uv.x, uv.z, 0f, 0f));
        }
        mRenderer.firstMaterial = material;
    }

    /// <summary>Fills the vertices of the image: one quad without a picture, the three panels with one.</summary>
    public void OnPopulateMesh(UIMeshBuilder builder)
    {
        builder.Clear();
        if (!activeSprite)
        {
            var rect = rectTransform.rect;
            Color32 tint = color;
            Panel(builder, rect.xMin, rect.xMax, rect.yMin, rect.yMax, 0f, 1f, 0f, 1f, tint);
            return;
        }
        GenerateTiledSprite(builder);
    }

    /// <summary>
    /// The sprite's empty border: the texture rectangle's offset on the left, what lies above it, what lies right of
    /// it, and nothing below. This engine's sprites are never trimmed, so the texture rectangle is the sprite's whole
    /// rectangle at no offset, and every side comes to zero.
    /// </summary>
    public Vector4 GetPadding()
    {
        if (!activeSprite)
            return Vector4.zero;
        var size = activeSprite.rect.size;
        var textureRect = new Rect(0f, 0f, size.x, size.y);
        return new Vector4(
            textureRect.x,
            size.y - (textureRect.y + textureRect.height),
            size.x - (textureRect.x + textureRect.width),
            0f
        );
    }

    /// <summary>
    /// The rectangle the picture fills, left, bottom, right, top: the image's rectangle inset by the sprite's padding
    /// as a share of its size, the top padding taken off the bottom and nothing off the top. This engine's canvases
    /// have no pixel-perfect mode, so the rectangle is taken as it stands, never snapped to pixels.
    /// </summary>
    public Vector4 GetDrawingDimensions()
    {
        var rect = rectTransform.rect;
        if (!activeSprite)
            return new Vector4(rect.xMin, rect.yMin, rect.xMax, rect.yMax);
        var padding = GetPadding();
        var size = activeSprite.rect.size;
        var w = MathF.Round(size.x);
        var h = MathF.Round(size.y);
        var share = new Vector4(padding.x / w, padding.y / h, (w - padding.z) / w, (h - padding.w) / h);
        return new Vector4(
            rect.xMin + rect.width * share.x,
            rect.yMin + rect.height * share.y,
            rect.xMin + rect.width * share.z,
            rect.yMin + rect.height * share.w
        );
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
        var width = d.z - d.x;
        Color32 tint = color;
        Panel(builder, d.x, d.z, d.y, d.w, uv.x, uv.z, uv.y, uv.w, tint);
        Panel(builder, d.x - width, d.x, d.y, d.w, uv.z, uv.x, uv.y, uv.w, tint);
        Panel(builder, d.z, d.z + width, d.y, d.w, uv.z, uv.x, uv.y, uv.w, tint);
    }

    /// <summary>Fills <paramref name="mesh"/> with the image's vertices: the mesh its renderer draws.</summary>
    public void OnPopulateMesh2(Mesh mesh)
    {
        var builder = new UIMeshBuilder();
        OnPopulateMesh(builder);
        builder.FillMesh(mesh);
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
}
