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
}
