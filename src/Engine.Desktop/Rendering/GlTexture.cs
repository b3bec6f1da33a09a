using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>An RGBA8 texture. Rows are given bottom row first, as GL samples them with v up.</summary>
public sealed unsafe class GlTexture : IDisposable
{
    private readonly GL gl;

    public uint Id { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    public GlTexture(GL gl, int width, int height, ReadOnlySpan<byte> rgba, bool smooth)
    {
        this.gl = gl;
        Id = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Id);
        var filter = (int)(smooth ? TextureMinFilter.Linear : TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        Upload(width, height, rgba);
    }

    /// <summary>Replaces the whole image; an empty span leaves the new storage undefined (for render targets).</summary>
    public void Upload(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        if (!rgba.IsEmpty && rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes for {width}x{height} RGBA", nameof(rgba));
        Width = width;
        Height = height;
        gl.BindTexture(TextureTarget.Texture2D, Id);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* pixels = rgba)
        {
            gl.TexImage2D(
                TextureTarget.Texture2D,
                0,
                InternalFormat.Rgba8,
                (uint)width,
                (uint)height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                rgba.IsEmpty ? null : pixels
            );
        }
    }

    public void Dispose()
    {
        if (Id == 0)
            return;
        gl.DeleteTexture(Id);
        Id = 0;
    }
}
