using Engine;

namespace Engine.Tests.Rendering;

/// <summary>A graphics device that records what it is asked to draw, and where.</summary>
// The interface is named again so that the device's own DrawSubMeshes stands in for the interface's.
public sealed class RecordingDevice : SilentGraphicsDevice, IGraphicsDevice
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

    public override int surfaceWidth => 200;

    public override int surfaceHeight => 100;

    public override void SetTarget(RenderTexture? next)
    {
        target = next;
        events.Add("target " + (next?.name ?? "screen"));
    }

    public override void SetTargets(RenderTexture color, RenderTexture depth)
    {
        base.SetTargets(color, depth);
        target = color;
        events.Add($"target {color.name} with depth of {depth.name}");
    }

    public override void Clear(bool clearColor, bool clearDepth, Color color, float depth = 1f) =>
        events.Add(("clear" + (clearColor ? " colour" : "") + (clearDepth ? " depth" : "")).Trim());

    public override void ClearStencil(int value = 0) => events.Add($"clear stencil {value}");

    public override void SetStencil(StencilUse use, int reference = 1) =>
        events.Add(use == StencilUse.Off ? "stencil off" : $"stencil {use.ToString().ToLowerInvariant()} {reference}");

    public override void DrawMesh(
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
}
