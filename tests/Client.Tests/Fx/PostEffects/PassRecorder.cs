using Engine;

namespace Client.Tests.Fx.PostEffects;

/// <summary>A graphics device that notes each draw: the target's name, the material's name and the pass it ran.</summary>
public sealed class PassRecorder : IGraphicsDevice
{
    private static readonly int PassId = Shader.PropertyToID(DrawSteps.PassProperty);
    private RenderTexture target;

    public List<(string target, string material, int pass)> draws { get; } = [];

    public int surfaceWidth => 200;

    public int surfaceHeight => 100;

    public void Upload(GraphicsResource resource) { }

    public void Release(GraphicsResource resource) { }

    public void SetTarget(RenderTexture next) => target = next;

    public void SetTargets(RenderTexture color, RenderTexture depth) => target = color;

    public void SetViewport(Rect pixels) { }

    public void Clear(bool clearColor, bool clearDepth, Color color, float depth = 1f) { }

    public void ClearStencil(int value = 0) { }

    public void SetStencil(StencilUse use, int reference = 1) { }

    public void SetCamera(in Matrix4x4 view, in Matrix4x4 projection) { }

    public void DrawMesh(
        Mesh mesh,
        int subMesh,
        Material material,
        in Matrix4x4 model,
        PropertyBlock block = null,
        ReadOnlySpan<Matrix4x4> bones = default
    ) => draws.Add((target?.name ?? "screen", material.name, (int)material.properties.GetFloat(PassId)));

    public void ReadPixels(Rect pixels, Span<Color32> into) { }

    /// <summary>The draws made through the material of that name, in order.</summary>
    public List<(string target, int pass)> With(string material) =>
        [.. draws.Where(draw => draw.material == material).Select(draw => (draw.target, draw.pass))];
}
