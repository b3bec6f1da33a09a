using Engine;

namespace Client.Tests.Fx.PostEffects;

/// <summary>A graphics device that notes each draw: the target's name, the material's name and the pass it ran.</summary>
public sealed class PassRecorder : SilentGraphicsDevice
{
    private static readonly int PassId = Shader.PropertyToID(DrawSteps.PassProperty);
    private RenderTexture target;

    public List<(string target, string material, int pass)> draws { get; } = [];

    public override int surfaceWidth => 200;

    public override int surfaceHeight => 100;

    public override void SetTarget(RenderTexture next) => target = next;

    public override void SetTargets(RenderTexture color, RenderTexture depth) => target = color;

    /// <summary>The clears asked for, by the target they cleared and what they cleared it to.</summary>
    public List<(string target, bool colour, bool depth, Color to)> clears { get; } = [];

    public override void Clear(bool clearColor, bool clearDepth, Color color, float depth = 1f) =>
        clears.Add((target?.name ?? "screen", clearColor, clearDepth, color));

    /// <summary>Called at each draw, after it is noted, while the draw's globals are bound.</summary>
    public Action<string> onDraw;

    public override void DrawMesh(in MeshDraw draw, ReadOnlySpan<Matrix4x4> bones = default)
    {
        draws.Add((target?.name ?? "screen", draw.material.name, (int)draw.material.properties.GetFloat(PassId)));
        onDraw?.Invoke(draw.material.name);
    }

    /// <summary>The draws made through the material of that name, in order.</summary>
    public List<(string target, int pass)> With(string material) =>
        [.. draws.Where(draw => draw.material == material).Select(draw => (draw.target, draw.pass))];
}
