namespace Engine;

/// <summary>
/// What the device says about itself, for developer pages. Every value comes from <see cref="source"/>; the default
/// one reads what the process can learn without a window (processor, memory, system), and the platform puts in one
/// that knows its graphics device.
/// </summary>
public static class DeviceInfo
{
    /// <summary>Where the values come from.</summary>
    [KeptAcrossHosts("the platform's facts about the computer")]
    public static DeviceFacts source { get; set; } = DeviceFacts.FromProcess();

    /// <summary>Whether the graphics device can draw into a render texture of this format.</summary>
    public static bool SupportsRenderTextureFormat(RenderTextureFormat format) =>
        source.renderTextureFormats.Contains(format);

    /// <summary>Whether blending works when drawing into a render texture of this format.</summary>
    public static bool SupportsBlendingOnRenderTextureFormat(RenderTextureFormat format) =>
        source.blendableRenderTextureFormats.Contains(format);

    /// <summary>Whether textures of this format can be sampled.</summary>
    public static bool SupportsTextureFormat(TextureFormat format) => source.textureFormats.Contains(format);
}
