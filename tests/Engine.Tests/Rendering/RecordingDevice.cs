using Engine;

namespace Engine.Tests.Rendering;

/// <summary>A graphics device that records what it is asked to draw, and where.</summary>
public sealed class RecordingDevice : IGraphicsDevice
{
    public readonly record struct DrawCall(
        RenderTexture? target,
        Mesh mesh,
        int subMesh,
        Material material,
        PropertyBlock? block,
        int boneCount,
        int subMeshes = 1
    );

    private RenderTexture? target;

    public List<DrawCall> draws { get; } = [];

    public List<string> events { get; } = [];

    public int surfaceWidth => 200;

    public int surfaceHeight => 100;

    public void Upload(GraphicsResource resource) { }

    public void Release(GraphicsResource resource) { }

    public void SetTarget(RenderTexture? next)
    {
        target = next;
        events.Add("target " + (next?.name ?? "screen"));
    }

    public void SetTargets(RenderTexture color, RenderTexture depth)
    {
        TargetPair.Check(color, depth);
        target = color;
        events.Add($"target {color.name} with depth of {depth.name}");
    }

    public void SetViewport(Rect pixels) { }

    public void Clear(bool clearColor, bool clearDepth, Color color, float depth = 1f) =>
        events.Add(("clear" + (clearColor ? " colour" : "") + (clearDepth ? " depth" : "")).Trim());

    public void ClearStencil(int value = 0) => events.Add($"clear stencil {value}");

    public void SetStencil(StencilUse use, int reference = 1) =>
        events.Add(use == StencilUse.Off ? "stencil off" : $"stencil {use.ToString().ToLowerInvariant()} {reference}");

    public void SetCamera(in Matrix4x4 view, in Matrix4x4 projection) { }

    public void DrawMesh(
        Mesh mesh,
        int subMesh,
        Material material,
        in Matrix4x4 model,
        PropertyBlock? block = null,
        ReadOnlySpan<Matrix4x4> bones = default
    )
    {
        draws.Add(new DrawCall(target, mesh, subMesh, material, block, bones.Length));
        events.Add("draw " + material.name);
    }

    public void DrawSubMeshes(
        Mesh mesh,
        int firstSubMesh,
        int count,
        Material material,
        in Matrix4x4 model,
        PropertyBlock? block = null
    )
    {
        draws.Add(new DrawCall(target, mesh, firstSubMesh, material, block, 0, count));
        events.Add($"draw {material.name} {firstSubMesh}+{count}");
    }

    public void ReadPixels(Rect pixels, Span<Color32> into) { }
}
