using Engine;

namespace Engine.Tests.Rendering;

/// <summary>A graphics device of the given surface size that records what it is asked to draw, and where.</summary>
// The interface is named again so that the device's own DrawSubMeshes stands in for the interface's.
public sealed class RecordingDevice(int width = 200, int height = 100) : SilentGraphicsDevice, IGraphicsDevice
{
    /// <summary>A draw as asked for, the target it went to, its bone count, and how many sub-meshes it joined.</summary>
    public readonly record struct DrawCall(RenderTexture? target, MeshDraw draw, int boneCount, int subMeshes = 1);

    private RenderTexture? target;

    public List<DrawCall> draws { get; } = [];

    public List<string> events { get; } = [];

    public override int surfaceWidth => width;

    public override int surfaceHeight => height;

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

    public override void DrawMesh(in MeshDraw draw, ReadOnlySpan<Matrix4x4> bones = default)
    {
        draws.Add(new DrawCall(target, draw, bones.Length));
        events.Add("draw " + draw.material.name);
    }

    public void DrawSubMeshes(in MeshDraw first, int count)
    {
        draws.Add(new DrawCall(target, first, 0, count));
        events.Add($"draw {first.material.name} {first.subMesh}+{count}");
    }

    /// <summary>The stretches of triangles each draw of only some stretches asked for, in the order of those draws.</summary>
    public List<TriangleRun[]> runs { get; } = [];

    public void DrawTriangleRuns(in MeshDraw draw, ReadOnlySpan<TriangleRun> stretches)
    {
        draws.Add(new DrawCall(target, draw, 0));
        runs.Add(stretches.ToArray());
        events.Add(
            $"draw {draw.material.name} triangles "
                + string.Join(",", stretches.ToArray().Select(r => $"{r.first}+{r.count}"))
        );
    }
}
