namespace Engine;

/// <summary>
/// A graphics device that accepts every call and draws nothing, reading back transparent black over a surface the
/// screen's size. A device that only notes some calls overrides just those.
/// </summary>
public abstract class SilentGraphicsDevice : IGraphicsDevice
{
    public virtual int surfaceWidth => Screen.width;

    public virtual int surfaceHeight => Screen.height;

    public virtual void Upload(GraphicsResource resource) { }

    public virtual void Release(GraphicsResource resource) { }

    public virtual void SetTarget(RenderTexture? target) { }

    public virtual void SetViewport(Rect pixels) { }

    public virtual void Clear(bool clearColor, bool clearDepth, Color color, float depth = 1f) { }

    public virtual void SetTargets(RenderTexture color, RenderTexture depth) => TargetPair.Check(color, depth);

    public virtual void ClearStencil(int value = 0) { }

    public virtual void SetStencil(StencilUse use, int reference = 1) { }

    public virtual void SetCamera(in Matrix4x4 view, in Matrix4x4 projection) { }

    public virtual void DrawMesh(in MeshDraw draw, ReadOnlySpan<Matrix4x4> bones = default) { }

    public virtual void ReadPixels(Rect pixels, Span<Color32> into) => into.Clear();
}
