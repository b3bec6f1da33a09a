/*
 * Builds a framebuffer and its attachments for one render texture, and frees them together. The
 * constructor does the whole set-up: it makes the colour texture, binds a new framebuffer,
 * attaches colour and then at most one form of depth, and checks the result before the object can
 * be used. The private attach methods act on whichever framebuffer is bound, so they rely on that
 * binding. The two public attach methods lend the same colour or depth to another framebuffer,
 * which must be bound first and must not outlive the use of this target, since Dispose deletes
 * what was lent.
 */
using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The device's copy of a render texture: a framebuffer with a colour texture (RGBA8, or R32F for a float target) and,
/// if asked, depth and stencil.
/// </summary>
public sealed class GlRenderTarget : IDeviceCopy
{
    private readonly GL gl;
    /// <summary>
    /// At most one of these two handles is non-zero, as the constructor takes one depth branch or
    /// neither; 0 means that form is absent.
    /// </summary>
    private uint depthStencil;
    private uint depthTexture;

    /// <summary>Render-texture framebuffers made and not yet deleted.</summary>
    public static int LiveCount { get; private set; }

    public uint Framebuffer { get; private set; }
    public GlTexture Color { get; }
    /// <summary>
    /// Taken once at construction, so it keeps telling which version of the render texture this
    /// copy was built from.
    /// </summary>
    public int Version { get; }

    /// <summary>The sampled depth texture when the render texture's depth is readable, else 0.</summary>
    public uint DepthTextureId => depthTexture;

    public GlRenderTarget(GL gl, RenderTexture texture)
    {
        this.gl = gl;
        Version = texture.version;
        Color = new GlTexture(gl) { Label = $"render texture {texture.name}" };
        if (texture.isFloat)
            Color.AllocateFloat(texture.width, texture.height);
        else
            Color.Upload(texture.width, texture.height, [], mipmaps: false);
        Color.SetSampling(texture.filterMode, texture.wrapMode, mipmaps: false);
        Framebuffer = gl.GenFramebuffer();
        // Counted as soon as the framebuffer exists, so that Dispose balances it even when the
        // check below fails: 5 becomes 6, then 5 again.
        LiveCount++;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        AttachColorToBound();
        if (texture.depthReadable)
            AttachDepthTexture(texture.width, texture.height);
        else if (texture.hasDepth)
            AttachDepthStencil(texture.width, texture.height);
        // The status must be read while the new framebuffer is still bound, since the query
        // answers for the binding. Afterwards framebuffer 0 is bound, not the one bound before, so
        // a caller in the middle of drawing must bind its target again.
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
        {
            // The caller never receives an object whose constructor throws, so the device objects
            // are freed here.
            Dispose();
            throw new InvalidOperationException(
                $"a {texture.width}x{texture.height} render texture is not supported here ({status})"
            );
        }
    }

    /// <summary>Attaches this target's colour texture to the framebuffer bound now.</summary>
    public void AttachColorToBound() =>
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            Color.Id,
            0
        );

    /// <summary>Attaches this target's depth and stencil to the framebuffer bound now, which shares them.</summary>
    public void AttachDepthToBound()
    {
        // Without depth neither branch runs, and the bound framebuffer keeps the depth attachment
        // it had.
        if (depthTexture != 0)
            gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.DepthStencilAttachment,
                TextureTarget.Texture2D,
                depthTexture,
                0
            );
        else if (depthStencil != 0)
            gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.DepthStencilAttachment,
                RenderbufferTarget.Renderbuffer,
                depthStencil
            );
    }

    public bool Deleted => Framebuffer == 0;

    public void Dispose()
    {
        // Each handle is zeroed once deleted, so a second call neither deletes it again nor lowers
        // the count twice.
        if (Framebuffer != 0)
        {
            gl.DeleteFramebuffer(Framebuffer);
            Framebuffer = 0;
            LiveCount--;
        }
        if (depthStencil != 0)
        {
            gl.DeleteRenderbuffer(depthStencil);
            depthStencil = 0;
        }
        if (depthTexture != 0)
        {
            gl.DeleteTexture(depthTexture);
            depthTexture = 0;
        }
        Color.Dispose();
    }

    // Readable depth goes into a texture that holds the stencil too, so masks work on every target with depth.
    private unsafe void AttachDepthTexture(int width, int height)
    {
        depthTexture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, depthTexture);
        // The null pointer reserves storage without filling it, so the depth is undefined until
        // cleared or drawn.
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Depth24Stencil8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.DepthStencil,
            PixelType.UnsignedInt248,
            null
        );
        // Only level 0 exists, and OpenGL's default minifying filter expects mipmaps, without
        // which the texture would be incomplete and could not be sampled properly.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthStencilAttachment,
            TextureTarget.Texture2D,
            depthTexture,
            0
        );
        gl.BindTexture(TextureTarget.Texture2D, 0);
    }

    private void AttachDepthStencil(int width, int height)
    {
        // A renderbuffer serves depth and stencil tests but cannot be sampled, so DepthTextureId
        // stays 0 on this path.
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
