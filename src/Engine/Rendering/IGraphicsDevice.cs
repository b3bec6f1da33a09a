namespace Engine;

/// <summary>
/// Everything a frame draws goes through this device, on the main thread, during the draw stage. The device owns the
/// GPU copies of resources: it uploads a resource on first use and again whenever the resource's version has grown
/// (<see cref="Upload"/> does so ahead of time), and frees the copy on <see cref="Release"/>.
/// Clip space is [-1, 1] on all axes and view space looks down -z; targets have y up, (0, 0) at the bottom left.
/// Property values for a draw resolve as: block, then material, then <see cref="Shader.globals"/>.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>The size in pixels of the screen surface (target null).</summary>
    int surfaceWidth { get; }

    int surfaceHeight { get; }

    /// <summary>Uploads a texture or mesh now if the device's copy is missing or older than its version.</summary>
    void Upload(GraphicsResource resource);

    /// <summary>Frees the device's copy of a resource; the resource may be uploaded again later.</summary>
    void Release(GraphicsResource resource);

    /// <summary>Makes <paramref name="target"/> (null: the screen surface) the target of the following draws, with a full viewport.</summary>
    void SetTarget(RenderTexture? target);

    /// <summary>
    /// Makes the colour buffer of <paramref name="color"/> and the depth and stencil buffer of <paramref name="depth"/>
    /// the target of the following draws, with a full viewport. The two must be the same size, and
    /// <paramref name="depth"/> must have depth.
    /// </summary>
    void SetTargets(RenderTexture color, RenderTexture depth);

    /// <summary>Limits drawing to a pixel rectangle of the current target.</summary>
    void SetViewport(Rect pixels);

    /// <summary>Clears the current viewport's colour and/or depth.</summary>
    void Clear(bool clearColor, bool clearDepth, Color color, float depth = 1f);

    /// <summary>Sets the whole stencil of the current viewport to <paramref name="value"/> (0 to 255).</summary>
    void ClearStencil(int value = 0);

    /// <summary>
    /// Sets how the following draws use the stencil: write <paramref name="reference"/> where they cover (and draw no
    /// colour), draw only inside or outside the pixels that hold it, or leave the stencil alone. The screen and
    /// every render texture with depth have a stencil.
    /// </summary>
    void SetStencil(StencilUse use, int reference = 1);

    /// <summary>Sets the view and projection used by following draws.</summary>
    void SetCamera(in Matrix4x4 view, in Matrix4x4 projection);

    /// <summary>Draws one sub-mesh with a material at a model matrix; bones, when given, are model-space skinning matrices.</summary>
    void DrawMesh(in MeshDraw draw, ReadOnlySpan<Matrix4x4> bones = default);

    /// <summary>
    /// Draws <paramref name="count"/> sub-meshes, from the draw's own sub-mesh on, with its material: as one draw where
    /// the device keeps them side by side, otherwise one after another.
    /// </summary>
    void DrawSubMeshes(in MeshDraw first, int count)
    {
        for (var i = 0; i < count; i++)
            DrawMesh(first with { subMesh = first.subMesh + i });
    }

    /// <summary>
    /// Draws only some stretches of one sub-mesh's triangles, in the order given, as <see cref="DrawMesh"/> would draw
    /// them. The caller leaves out only triangles that would draw nothing, so a device that cannot pick stretches may
    /// draw the whole sub-mesh instead.
    /// </summary>
    void DrawTriangleRuns(in MeshDraw draw, ReadOnlySpan<TriangleRun> runs)
    {
        if (!runs.IsEmpty)
            DrawMesh(draw);
    }

    /// <summary>Copies a pixel rectangle of the current target into <paramref name="into"/>, rows from the bottom up.</summary>
    void ReadPixels(Rect pixels, Span<Color32> into);

    /// <summary>
    /// Copies all of <paramref name="source"/> into the whole of the current target, pixel for pixel, by the device's
    /// own copy rather than a draw, where it has one and the two are alike in size; false leaves it to a draw.
    /// </summary>
    bool CopyWhole(Texture source) => false;
}
