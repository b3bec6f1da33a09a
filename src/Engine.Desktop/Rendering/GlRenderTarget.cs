using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>The device's copy of a render texture: a framebuffer with a colour texture and, if asked, depth and stencil.</summary>
public sealed class GlRenderTarget : IDisposable
{
    private readonly GL gl;
    private uint depthStencil;

    public uint Framebuffer { get; private set; }
    public GlTexture Color { get; }
    public int Version { get; }

    public GlRenderTarget(GL gl, RenderTexture texture)
    {
        this.gl = gl;
        Version = texture.version;
        Color = new GlTexture(gl);
        Color.Upload(texture.width, texture.height, [], mipmaps: false);
        Color.SetSampling(texture.filterMode, texture.wrapMode, mipmaps: false);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            Color.Id,
            0
        );
        if (texture.hasDepth)
            AttachDepthStencil(texture.width, texture.height);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
        {
            Dispose();
            throw new InvalidOperationException(
                $"a {texture.width}x{texture.height} render texture is not supported here ({status})"
            );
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

    private void AttachDepthStencil(int width, int height)
    {
        depthStencil = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthStencil);
        gl.RenderbufferStorage(
            RenderbufferTarget.Renderbuffer,
            InternalFormat.Depth24Stencil8,
            (uint)width,
            (uint)height
        );
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer,
            depthStencil
        );
    }
}
