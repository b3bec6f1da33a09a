using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>A framebuffer that draws into the colour of one render target and the depth and stencil of another.</summary>
public sealed class GlSplitTarget : IDisposable
{
    private readonly GL gl;

    /// <summary>Paired framebuffers made and not yet deleted.</summary>
    public static int LiveCount { get; private set; }

    public uint Framebuffer { get; private set; }

    /// <summary>The two copies it was built over; when either is replaced, this framebuffer is stale.</summary>
    public GlRenderTarget ColorSource { get; }

    public GlRenderTarget DepthSource { get; }

    public GlSplitTarget(GL gl, GlRenderTarget color, GlRenderTarget depth)
    {
        this.gl = gl;
        ColorSource = color;
        DepthSource = depth;
        Framebuffer = gl.GenFramebuffer();
        LiveCount++;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        color.AttachColorToBound();
        depth.AttachDepthToBound();
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
        {
            Dispose();
            throw new InvalidOperationException($"colour and depth of two render textures cannot be paired ({status})");
        }
    }

    public void Dispose()
    {
        if (Framebuffer == 0)
            return;
        gl.DeleteFramebuffer(Framebuffer);
        Framebuffer = 0;
        LiveCount--;
    }
}
