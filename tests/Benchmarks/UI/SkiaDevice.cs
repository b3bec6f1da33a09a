/*
 * Implements the engine's graphics device on one Skia bitmap that lives as long as the device.
 * SetCamera stores the combined matrix, and each DrawMesh uses it to project the vertices on the
 * CPU, takes the texture through ImageOf and draws the triangles onto the canvas. Calls for
 * viewports, stencils, uploads and render targets leave the bitmap and the drawing state alone, so
 * every draw lands in the same picture. Save writes that picture as a PNG and has to come before
 * Dispose.
 */
using Engine;
using SkiaSharp;

namespace Benchmarks.UI;

/// <summary>
/// A software device that draws triangles into a bitmap with Skia: textures times vertex colours, blended by alpha.
/// Enough to look at UI pictures where no GL context is at hand. It counts the draws it is asked for; without
/// <c>rasterise</c> it only counts, and allocates nothing while doing so.
/// </summary>
sealed class SkiaDevice : IGraphicsDevice, IDisposable
{
    static readonly int MainTexture = Shader.PropertyToID(Material.MainTextureProperty);

    readonly SKBitmap bitmap;
    readonly SKCanvas canvas;
    /// <summary>
    /// Holds one Skia image per texture with the texture version it was made from. The device owns
    /// these images: ImageOf disposes one when it replaces it, and Dispose releases the rest.
    /// </summary>
    readonly Dictionary<Texture2D, (int version, SKImage image)> images = new();
    readonly bool rasterise;
    Matrix4x4 viewProjection = Matrix4x4.identity;

    /// <summary>
    /// Goes up by one per DrawMesh call, rasterised or not. Nothing here resets it, so a caller
    /// that measures a span of frames sets it to zero first.
    /// </summary>
    public int draws;

    public SkiaDevice(int width, int height, bool rasterise = true)
    {
        this.rasterise = rasterise;
        bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        canvas = new SKCanvas(bitmap);
    }

    public int surfaceWidth => bitmap.Width;

    public int surfaceHeight => bitmap.Height;

    public void Upload(GraphicsResource resource) { }

    public void Release(GraphicsResource resource) { }

    public void SetTarget(RenderTexture? target) { }

    public void SetViewport(Rect pixels) { }

    public void Clear(bool clearColor, bool clearDepth, Color color, float depth = 1f)
    {
        // Only colour is cleared, as the bitmap has no depth. Channels from 0 to 1 scale to 0 to
        // 255 and truncate, so 0.5 becomes 127.
        if (clearColor)
            canvas.Clear(
                new SKColor((byte)(color.r * 255), (byte)(color.g * 255), (byte)(color.b * 255), (byte)(color.a * 255))
            );
    }

    public void SetTargets(RenderTexture color, RenderTexture depth) => TargetPair.Check(color, depth);

    public void ClearStencil(int value = 0) { }

    public void SetStencil(StencilUse use, int reference = 1) { }

    /// <summary>
    /// View is applied before projection; DrawMesh then multiplies the model matrix on the right,
    /// so that it acts on a vertex first.
    /// </summary>
    public void SetCamera(in Matrix4x4 view, in Matrix4x4 projection) => viewProjection = projection * view;

    public void DrawMesh(in MeshDraw draw, ReadOnlySpan<Matrix4x4> bones = default)
    {
        draws++;
        if (!rasterise)
            return;
        var (mesh, subMesh, material, model, block) = draw;
        var data = mesh.data;
        // A texture in the property block wins over the material's own. Anything that is not a
        // Texture2D becomes null here and is drawn without a shader.
        var texture = (block?.properties.GetTexture(MainTexture) ?? material.mainTexture) as Texture2D;
        var image = texture is null ? null : ImageOf(texture);
        var matrix = viewProjection * model;
        var indices = data.Indices(subMesh);
        var positions = new SKPoint[data.positions.Length];
        var coordinates = new SKPoint[data.positions.Length];
        var colors = new SKColor[data.positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var clip = matrix.MultiplyPoint(data.positions[i]);
            // Maps -1..1 to pixels and turns y over, because bitmap rows run downwards: (-1, 1)
            // lands on pixel (0, 0) and (0, 0) on the centre.
            positions[i] = new SKPoint((clip.x * 0.5f + 0.5f) * bitmap.Width, (0.5f - clip.y * 0.5f) * bitmap.Height);
            var uv = data.uv.Length > i ? data.uv[i] : default;
            // Skia wants texture coordinates in texels from the top row, so v is turned over to
            // match the row order ImageOf writes: v = 1 reads the first row.
            coordinates[i] = image is null ? default : new SKPoint(uv.x * image.Width, (1f - uv.y) * image.Height);
            // Meshes without vertex colours get opaque white, which leaves the texture unchanged
            // under Modulate.
            var c = data.colors.Length > i ? data.colors[i] : new Color32(255, 255, 255, 255);
            colors[i] = new SKColor(c.r, c.g, c.b, c.a);
        }
        var order = new ushort[indices.Length];
        // Skia takes 16-bit indices, so a mesh drawn here has to keep its indices at or below
        // 65,535.
        for (var i = 0; i < indices.Length; i++)
            order[i] = (ushort)indices[i];
        using var paint = new SKPaint { IsAntialias = false };
        if (image is not null)
            paint.Shader = image.ToShader(
                SKShaderTileMode.Clamp,
                SKShaderTileMode.Clamp,
                new SKSamplingOptions(SKFilterMode.Linear)
            );
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, coordinates, colors, order);
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }

    public void ReadPixels(Rect pixels, Span<Color32> into) { }

    public void Save(string path)
    {
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, encoded.ToArray());
    }

    SKImage ImageOf(Texture2D texture)
    {
        if (images.TryGetValue(texture, out var cached) && cached.version == texture.version)
            return cached.image;
        // On a first request the lookup leaves a default tuple with a null image, hence the null
        // check; on a version change this frees the outdated image.
        cached.image?.Dispose();
        var info = new SKImageInfo(texture.width, texture.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = texture.pixelData;
        var bytes = new byte[texture.width * texture.height * 4];
        for (var y = 0; y < texture.height; y++)
        for (var x = 0; x < texture.width; x++)
        {
            // Texture rows are stored bottom first and Skia reads top first. In a texture 32 high,
            // output row 0 takes source row 31.
            var p = pixels[(texture.height - 1 - y) * texture.width + x];
            var at = (y * texture.width + x) * 4;
            bytes[at] = p.r;
            bytes[at + 1] = p.g;
            bytes[at + 2] = p.b;
            bytes[at + 3] = p.a;
        }
        var image = SKImage.FromPixelCopy(info, bytes);
        images[texture] = (texture.version, image);
        return image;
    }

    public void Dispose()
    {
        foreach (var (_, image) in images.Values)
            image.Dispose();
        // The canvas draws into the bitmap, so it goes first.
        canvas.Dispose();
        bitmap.Dispose();
    }
}
