namespace Engine;

/// <summary>The graphics device in use. Without a window it is a device that keeps nothing and draws nothing.</summary>
public static class Graphics
{
    /// <summary>The shader a blit uses when none is given: the source texture, copied.</summary>
    public const string CopyShaderName = "blit";

    [KeptAcrossHosts("the platform's graphics device seam")]
    private static IGraphicsDevice current = new NullGraphicsDevice();

    [KeptAcrossHosts("made once for the graphics device")]
    private static Mesh? fullScreen;

    [KeptAcrossHosts("made once for the graphics device")]
    private static Material? copy;
    private static readonly PropertyBlock CopyBlock = new();

    /// <summary>The device draws go through; the platform sets it before the first frame.</summary>
    public static IGraphicsDevice device
    {
        get => current;
        set => current = value ?? new NullGraphicsDevice();
    }

    /// <summary>True when a real device is attached (a window, or an off-screen context).</summary>
    public static bool hasDevice => current is not NullGraphicsDevice;

    /// <summary>Draws <paramref name="source"/> over all of <paramref name="destination"/> (null: the screen) through a material.</summary>
    public static void Copy(Texture source, RenderTexture? destination, Material? material = null)
    {
        device.SetTarget(destination);
        Copy(source, device, material);
    }

    /// <summary>Runs a step list now, outside any camera.</summary>
    public static void Run(DrawSteps buffer) => buffer.Execute(device, null);

    /// <summary>Draws a texture over the whole of the current viewport, as "_MainTex" of the material.</summary>
    internal static void Copy(Texture source, IGraphicsDevice target, Material? material)
    {
        // A plain copy of a picture as large as the target is the same pixels however it is made.
        if (material is null && target.CopyWhole(source))
            return;
        CopyBlock.Clear();
        CopyBlock.SetTexture(Material.MainTextureProperty, source);
        target.SetCamera(Matrix4x4.identity, Matrix4x4.identity);
        target.DrawMesh(new MeshDraw(FullScreenQuad(), 0, material ?? CopyMaterial(), Matrix4x4.identity, CopyBlock));
    }

    private static Material CopyMaterial() =>
        copy is { } m && m ? m : copy = new Material(Shader.Find(CopyShaderName)) { name = "Copy" };

    private static Mesh FullScreenQuad()
    {
        if (fullScreen is { } mesh && mesh)
            return mesh;
        fullScreen = new Mesh { name = "Full screen" };
        fullScreen.vertices = [new(-1f, -1f, 0f), new(1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f)];
        fullScreen.uv = [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)];
        fullScreen.triangles = [0, 1, 2, 1, 3, 2];
        return fullScreen;
    }
}
