/*
 * Builds the desktop's DeviceFacts by taking the process's facts and replacing the graphics ones.
 * The names and three limits are asked of the GL context, which must be current on the calling
 * thread; the shader level, support flags and format sets are constants here and do not vary with
 * the driver.
 */
using Engine;
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>The device's description on the desktop: the process's own facts and what the GL context reports.</summary>
internal static class GlDeviceFacts
{
    // Formats the GL 3.3 core renderer draws into and samples on every driver it runs on.
    static readonly HashSet<RenderTextureFormat> Targets =
    [
        RenderTextureFormat.ARGB32,
        RenderTextureFormat.Depth,
        RenderTextureFormat.Default,
        RenderTextureFormat.BGRA32,
        RenderTextureFormat.RFloat,
    ];

    static readonly HashSet<TextureFormat> Textures =
    [
        TextureFormat.RGBA32,
        TextureFormat.ARGB32,
        TextureFormat.Alpha8,
    ];

    public static DeviceFacts Read(GL gl)
    {
        gl.GetInteger(GetPName.MaxTextureSize, out int maxTexture);
        gl.GetInteger(GetPName.MaxCubeMapTextureSize, out int maxCube);
        gl.GetInteger(GetPName.MaxDrawBuffers, out int targets);
        // A property not set below keeps the value FromProcess gave it. Targets fills both render
        // texture lists, so a format added to it is also reported as blendable.
        return DeviceFacts.FromProcess() with
        {
            graphicsDeviceName = Text(gl, StringName.Renderer),
            graphicsDeviceVendor = Text(gl, StringName.Vendor),
            graphicsDeviceVersion = Text(gl, StringName.Version),
            graphicsDeviceType = "OpenGLCore",
            graphicsShaderLevel = 45,
            maxTextureSize = maxTexture,
            maxCubemapSize = maxCube,
            supportedRenderTargetCount = targets,
            supportsShadows = true,
            supportsImageEffects = true,
            supportsInstancing = true,
            supportsRenderToCubemap = true,
            supports3DTextures = true,
            supports2DArrayTextures = true,
            supportsMultisampledTextures = true,
            renderTextureFormats = Targets,
            blendableRenderTextureFormats = Targets,
            textureFormats = Textures,
        };
    }

    /// <summary>
    /// The driver owns the bytes that GetString points to, so they are copied into a managed string
    /// and not freed here. A null pointer, which GL returns on an error, becomes
    /// DeviceFacts.Unknown.
    /// </summary>
    static unsafe string Text(GL gl, StringName name)
    {
        var pointer = gl.GetString(name);
        return pointer == null
            ? DeviceFacts.Unknown
            : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)pointer) ?? DeviceFacts.Unknown;
    }
}
