namespace Engine;

/// <summary>What a renderer needs to draw itself for one camera.</summary>
public readonly record struct RenderContext(
    Camera camera,
    IGraphicsDevice device,
    Matrix4x4 view,
    Matrix4x4 projection
);
