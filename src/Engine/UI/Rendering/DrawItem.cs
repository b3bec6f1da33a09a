namespace Engine.UI;

/// <summary>
/// A graphic, or a mesh drawable drawn in the canvas's order, as a canvas saw it when it last collected its tree.
/// </summary>
internal struct DrawItem
{
    /// <summary>The graphic; none for a mesh drawable.</summary>
    public Graphic graphic;

    /// <summary>A mesh drawable that the canvas draws in its place in the tree, with its own mesh and material.</summary>
    public MeshDrawable? meshDrawable;

    /// <summary>The drawable's mesh when it was collected.</summary>
    public Mesh? ownMesh;
    public int sortingOrder;
    public float alpha;
    public Color tint;
    public bool blocksRaycasts;
    public bool visible;
    public bool hasClip;
    public Rect clip;
    public Matrix4x4 toCanvas;
    public int meshVersion;
    public Texture? texture;
    public Material? material;

    /// <summary>The nested canvas whose camera draws this graphic, or none when its root canvas does.</summary>
    public Canvas? through;

    // Filled while batching.
    public Rect bounds;

    /// <summary>Shown, with triangles, and changing some pixel when drawn.</summary>
    public bool draws;

    /// <summary>Every vertex lies in the canvas's plane.</summary>
    public bool planar;
    public int layer;
    public int key;

    public readonly bool SameAs(in DrawItem other) =>
        ReferenceEquals(graphic, other.graphic)
        && ReferenceEquals(meshDrawable, other.meshDrawable)
        && ReferenceEquals(ownMesh, other.ownMesh)
        && meshVersion == other.meshVersion
        && sortingOrder == other.sortingOrder
        && alpha.Equals(other.alpha)
        && tint.Equals(other.tint)
        && visible == other.visible
        && hasClip == other.hasClip
        && clip.Equals(other.clip)
        && toCanvas.Equals(other.toCanvas)
        && ReferenceEquals(texture, other.texture)
        && ReferenceEquals(material, other.material)
        && ReferenceEquals(through, other.through);
}
