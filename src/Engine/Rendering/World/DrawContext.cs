namespace Engine;

/// <summary>What a drawable needs to draw itself for one camera.</summary>
public readonly record struct DrawContext(Camera camera, IGraphicsDevice device, Matrix4x4 view, Matrix4x4 projection);
