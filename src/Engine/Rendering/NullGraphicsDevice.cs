namespace Engine;

/// <summary>The silent twin of a graphics device, for headless runs: it accepts every call and reads back transparent black.</summary>
public sealed class NullGraphicsDevice : IGraphicsDevice
{
    public int surfaceWidth => Screen.width;

    public int surfaceHeight => Screen.height;

    public void Upload(GraphicsResource resource) { }

    public void Release(GraphicsResource resource) { }

    public void SetTarget(RenderTexture? target) { }

    public void SetViewport(Rect pixels) { }

    public void Clear(bool clearColor, bool clearDepth, Color color, float depth = 1f) { }

    public void SetTargets(RenderTexture color, RenderTexture depth) => TargetPair.Check(color, depth);

    public void ClearStencil(int value = 0) { }

    public void SetStencil(StencilUse use, int reference = 1) { }

    public void SetCamera(in Matrix4x4 view, in Matrix4x4 projection) { }

    public void DrawMesh(
        Mesh mesh,
        int subMesh,
        Material material,
        in Matrix4x4 model,
        PropertyBlock? block = null,
        ReadOnlySpan<Matrix4x4> bones = default
    ) { }

    public void ReadPixels(Rect pixels, Span<Color32> into) => into.Clear();
}
