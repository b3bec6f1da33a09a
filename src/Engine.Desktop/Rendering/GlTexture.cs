using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The device's copy of a texture: an RGBA8 GL texture (or one 32-bit float channel, for a float render target),
/// rows bottom up as GL samples them with v up.
/// </summary>
public sealed unsafe class GlTexture : IDeviceCopy
{
    private readonly GL gl;

    /// <summary>Device textures made and not yet disposed, render targets included.</summary>
    public static int LiveCount => Live.Count;

    private static readonly HashSet<GlTexture> Live = [];

    /// <summary>The bytes of the live textures' images, mip levels left out.</summary>
    public static long LiveBytes { get; private set; }

    /// <summary>What the copy is of (the texture's name and kind), for counting live textures by origin.</summary>
    public string Label { get; set; } = "";

    /// <summary>The live device textures counted by <see cref="Label"/>.</summary>
    public static Dictionary<string, int> LiveByLabel() =>
        Live.GroupBy(t => t.Label).ToDictionary(g => g.Key, g => g.Count());

    public uint Id { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The resource version this copy holds.</summary>
    public int Version { get; set; } = -1;

    /// <summary>The last frame that drew from this copy, or that may have.</summary>
    public int LastBound { get; set; }

    /// <summary>The version of the texture's pixels this copy holds, which sampling changes leave as it is.</summary>
    public int PixelsVersion { get; set; } = -1;

    public GlTexture(GL gl)
    {
        this.gl = gl;
        Id = gl.GenTexture();
        Live.Add(this);
    }

    /// <summary>Makes undefined storage of one 32-bit float channel, for a float render target.</summary>
    public void AllocateFloat(int width, int height)
    {
        LiveBytes += 4L * width * height - 4L * Width * Height;
        Width = width;
        Height = height;
        gl.BindTexture(TextureTarget.Texture2D, Id);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.R32f,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Red,
            PixelType.Float,
            null
        );
    }

    /// <summary>Replaces the image; an empty span leaves the storage undefined (for render targets).</summary>
    public void Upload(int width, int height, ReadOnlySpan<Color32> pixels, bool mipmaps)
    {
        if (!pixels.IsEmpty && pixels.Length != width * height)
            throw new ArgumentException($"expected {width * height} pixels for {width}x{height}", nameof(pixels));
        LiveBytes += 4L * width * height - 4L * Width * Height;
        Width = width;
        Height = height;
        gl.BindTexture(TextureTarget.Texture2D, Id);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (Color32* data = pixels)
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
                pixels.IsEmpty ? null : data
            );
        }
        if (mipmaps)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    /// <summary>Replaces the <paramref name="width"/> x <paramref name="height"/> pixels from
    /// (<paramref name="x"/>, <paramref name="y"/>) of the image as it stands, read out of a whole image's pixels
    /// (rows from the bottom); the storage stays, and only that rectangle is sent.</summary>
    public void UploadRegion(int x, int y, int width, int height, ReadOnlySpan<Color32> pixels)
    {
        if (
            x < 0
            || y < 0
            || width <= 0
            || height <= 0
            || x + width > Width
            || y + height > Height
            || pixels.Length != Width * Height
        )
            throw new ArgumentException(
                $"the {width}x{height} pixels from ({x}, {y}) do not fit the {Width}x{Height} texture"
            );
        gl.BindTexture(TextureTarget.Texture2D, Id);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        // The rectangle's rows are read with the whole image's stride, from its first pixel on.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, Width);
        fixed (Color32* data = pixels.Slice(y * Width + x, (height - 1) * Width + width))
        {
            gl.TexSubImage2D(
                TextureTarget.Texture2D,
                0,
                x,
                y,
                (uint)width,
                (uint)height,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                data
            );
        }
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    public void SetSampling(FilterMode filter, WrapMode wrap, bool mipmaps)
    {
        gl.BindTexture(TextureTarget.Texture2D, Id);
        var magnify = filter == FilterMode.Point ? TextureMagFilter.Nearest : TextureMagFilter.Linear;
        var minify = (filter, mipmaps) switch
        {
            (FilterMode.Point, _) => TextureMinFilter.Nearest,
            (FilterMode.Trilinear, true) => TextureMinFilter.LinearMipmapLinear,
            (_, true) => TextureMinFilter.LinearMipmapNearest,
            _ => TextureMinFilter.Linear,
        };
        var repeat = wrap switch
        {
            WrapMode.Repeat => TextureWrapMode.Repeat,
            WrapMode.Mirror => TextureWrapMode.MirroredRepeat,
            _ => TextureWrapMode.ClampToEdge,
        };
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)minify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)magnify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)repeat);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)repeat);
    }

    public bool Deleted => Id == 0;

    public void Dispose()
    {
        if (Id == 0)
            return;
        gl.DeleteTexture(Id);
        Id = 0;
        Live.Remove(this);
        LiveBytes -= 4L * Width * Height;
    }
}
