namespace Engine.UI;

/// <summary>
/// Something a canvas draws: a mesh in its rectangle with a colour, a texture and a material. Subclasses build the
/// mesh in <see cref="OnPopulateMesh"/>. The mesh is rebuilt only when something it was built from changed (its
/// rectangle, its fields, or what <see cref="NeedsRebuild"/> reports), so fields may be written directly, by
/// templates, tweens or code alike, and an unchanged graphic costs a comparison per frame. A graphic that adds no
/// geometry is still hit by pointers: a touch area.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;

    /// <summary>The material it draws with; none draws with the canvas's default.</summary>
    public Material? material;

    /// <summary>Whether pointers hit it.</summary>
    public bool raycastTarget = true;

    /// <summary>A tint over the colour, set by controls to show their state; multiplied in when drawing.</summary>
    public Color tint { get; set; } = Color.white;

    bool verticesDirty = true;
    Rect builtRect;
    Color builtColor;

    internal readonly UIMeshBuilder mesh = new();

    /// <summary>Bumps each time the mesh is rebuilt; the canvas re-batches when it sees a new value.</summary>
    internal int meshVersion { get; private set; }

    /// <summary>Where the canvas drew it in the last frame, back to front; -1 before it was drawn.</summary>
    public int depth { get; internal set; } = -1;

    /// <summary>
    /// Whether the mesh fills the whole rectangle with opaque vertex colour. Drawn untextured with the default material
    /// at full alpha, such a graphic hides what lies under it, which the canvas then leaves undrawn. False unless the
    /// graphic knows its mesh does.
    /// </summary>
    protected internal virtual bool fillsRectOpaquely => false;

    /// <summary>The texture it samples; none samples plain white.</summary>
    public virtual Texture? mainTexture => null;

    /// <summary>The material the canvas draws it with, as the last <see cref="UpdateMaterial"/> set it.</summary>
    public Material? materialForRendering { get; protected set; }

    /// <summary>The texture the canvas draws it with, as the last <see cref="UpdateMaterial"/> set it.</summary>
    public Texture? textureForRendering { get; protected set; }

    /// <summary>
    /// Hands the canvas the material and texture to draw with; the canvas calls it each time it collects the
    /// graphic. The base gives <see cref="material"/> and <see cref="mainTexture"/>.
    /// </summary>
    protected internal virtual void UpdateMaterial()
    {
        materialForRendering = material;
        textureForRendering = mainTexture;
    }

    public RectTransform rectTransform => UIObjects.RectOf(this);

    /// <summary>The nearest canvas above it, or none.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>Asks for the mesh to be built again before the next drawing.</summary>
    public void SetVerticesDirty() => verticesDirty = true;

    /// <summary>Asks the layout around this graphic to run again (its preferred size changed).</summary>
    public void SetLayoutDirty() => LayoutPass.MarkLayoutForRebuild(rectTransform);

    public void SetAllDirty()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>
    /// Adds this graphic's geometry, in its rectangle's space, to <paramref name="builder"/> (already cleared).
    /// The base fills the rectangle with the colour. Vertices carry two sets of texture coordinates.
    /// </summary>
    protected virtual void OnPopulateMesh(UIMeshBuilder builder) =>
        builder.AddRect(rectTransform.rect, new Rect(0f, 0f, 1f, 1f), color);

    /// <summary>Whether a point inside the rectangle (in its space) hits; subclasses can refine the shape.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    /// <summary>
    /// Subclasses report here whether anything their mesh depends on changed since the last build, and take a
    /// fresh snapshot of it when <paramref name="snapshot"/> is set.
    /// </summary>
    protected virtual bool NeedsRebuild(bool snapshot) => false;

    /// <summary>Builds the mesh if anything it depends on changed; true when it did.</summary>
    internal bool UpdateMesh()
    {
        var r = rectTransform.rect;
        if (!verticesDirty && r.Equals(builtRect) && color.Equals(builtColor) && !NeedsRebuild(snapshot: false))
            return false;
        builtRect = r;
        builtColor = color;
        verticesDirty = false;
        NeedsRebuild(snapshot: true);
        mesh.Clear();
        OnPopulateMesh(mesh);
        meshVersion++;
        return true;
    }

    protected override void Awake() => UIObjects.EnsureRect(sceneObject);

    protected override void OnEnable() => SetAllDirty();

    protected override void OnDisable() => SetLayoutDirty();
}
