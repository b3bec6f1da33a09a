namespace Engine.UI;

/// <summary>One draw of a canvas: a run of triangles sharing a texture and a material.</summary>
public struct UIDrawCall
{
    /// <summary>The texture to sample; none means plain white.</summary>
    public Texture? texture;

    /// <summary>The material; none means the default UI material.</summary>
    public Material? material;

    /// <summary>First index into the canvas's index buffer.</summary>
    public int indexStart;

    public int indexCount;

    /// <summary>Where this run sorts among canvases and the world's sorted renderers.</summary>
    public int sortingOrder;

    /// <summary>
    /// A mesh drawable drawn at this place instead of a run of the canvas's own triangles: its mesh with its own
    /// materials, at <see cref="toCanvas"/>. The run then holds no triangles.
    /// </summary>
    public MeshDrawable? meshDrawable;

    /// <summary>From the drawable's own units to the canvas's.</summary>
    public Matrix4x4 toCanvas;
}
