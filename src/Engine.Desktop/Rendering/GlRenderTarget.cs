using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>An off-screen colour texture with depth and stencil, drawn into and then sampled like any texture.</summary>
public sealed class GlRenderTarget : IDisposable
{
    private readonly GL gl;
    private uint depthStencil;

    public uint Framebuffer { get; private set; }
    public GlTexture Color { get; }
    public int Width => Color.Width;
    public int Height => Color.Height;

    public GlRenderTarget(GL gl, int width, int height)
    {
        this.gl = gl;
        Color = new GlTexture(gl, width, height, [], smooth: true);
        Framebuffer = gl.GenFramebuffer();
        depthStencil = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthStencil);
        gl.RenderbufferStorage(
            RenderbufferTarget.Renderbuffer,
            InternalFormat.Depth24Stencil8,
            (uint)width,
            (uint)height
        );
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            Color.Id,
            0
        );
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer,
            depthStencil
        );
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
        {
            Dispose();
            throw new InvalidOperationException($"a {width}x{height} render target is not supported here ({status})");
        }
    }

    public void Dispose()
    {
        if (Framebuffer != 0)
        {
            gl.DeleteFramebuffer(Framebuffer);
            Framebuffer = 0;
        }
        if (depthStencil != 0)
        {
            gl.DeleteRenderbuffer(depthStencil);
            depthStencil = 0;
        }
        Color.Dispose();
    }
}
