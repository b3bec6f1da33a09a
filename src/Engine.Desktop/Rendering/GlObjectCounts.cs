namespace Engine.Desktop.Rendering;

/// <summary>
/// The device objects alive now, by kind, and the bytes that textures and mesh buffers hold on the device. The copies
/// keep the tally as they are made and deleted, so reading it costs nothing and shows what is never deleted.
/// </summary>
public readonly record struct GlObjectCounts(
    int Textures,
    long TextureBytes,
    int Meshes,
    long MeshBytes,
    int Framebuffers,
    int Programs
)
{
    public static GlObjectCounts Now =>
        new(
            GlTexture.LiveCount,
            GlTexture.LiveBytes,
            GlMesh.LiveCount,
            GlMesh.LiveBytes,
            GlRenderTarget.LiveCount + GlSplitTarget.LiveCount,
            GlShaderProgram.LiveCount
        );
}
