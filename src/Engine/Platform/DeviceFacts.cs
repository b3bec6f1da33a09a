/*
 * Describes the machine and its graphics device as a set of values that DeviceInfo serves through
 * its source property. FromProcess fills in what the runtime can tell without a window; whatever
 * it leaves out keeps its initialiser, so the graphics values stay those of a null device. The
 * properties are init-only, so a platform that knows more builds another instance and assigns it
 * to DeviceInfo.source. Format writes numbers with the invariant culture, while a bool is not
 * IFormattable and reaches the plain ToString, which gives "True" or "False".
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The device's description as <see cref="DeviceInfo"/> gives it. Names follow what they describe; a value the
/// platform cannot know keeps the stated default ("n/a", -1 or false).
/// </summary>
public sealed record DeviceFacts
{
    /// <summary>
    /// Not the mark of every unset text: batteryStatus, for one, starts as the word "Unknown",
    /// which does not equal this constant.
    /// </summary>
    public const string Unknown = "n/a";

    /// <summary>
    /// -1 keeps a level that was not reported apart from an empty battery at 0.
    /// </summary>
    public float batteryLevel { get; init; } = -1f;
    public string batteryStatus { get; init; } = "Unknown";
    public string copyTextureSupport { get; init; } = "Basic";
    public string deviceModel { get; init; } = Unknown;
    public string deviceName { get; init; } = Unknown;
    public string deviceType { get; init; } = "Desktop";
    public string deviceUniqueIdentifier { get; init; } = Unknown;
    public int graphicsDeviceID { get; init; }
    public string graphicsDeviceName { get; init; } = "Null Device";
    public string graphicsDeviceType { get; init; } = "Null";
    public string graphicsDeviceVendor { get; init; } = Unknown;
    public int graphicsDeviceVendorID { get; init; }
    public string graphicsDeviceVersion { get; init; } = Unknown;
    public int graphicsMemorySize { get; init; }
    public bool graphicsMultiThreaded { get; init; }
    public int graphicsShaderLevel { get; init; }
    public bool graphicsUVStartsAtTop { get; init; }
    public int maxCubemapSize { get; init; }
    public int maxTextureSize { get; init; }
    public string npotSupport { get; init; } = "Full";
    public string operatingSystem { get; init; } = Unknown;
    public string operatingSystemFamily { get; init; } = "Other";
    public int processorCount { get; init; }
    public int processorFrequency { get; init; }
    public string processorType { get; init; } = Unknown;
    public int supportedRenderTargetCount { get; init; }
    public bool supports2DArrayTextures { get; init; }
    public bool supports3DRenderTextures { get; init; }
    public bool supports3DTextures { get; init; }
    public bool supportsAccelerometer { get; init; }
    public bool supportsAsyncCompute { get; init; }
    /// <summary>
    /// The one supports flag that starts true, so a platform without sound has to set it to false
    /// itself.
    /// </summary>
    public bool supportsAudio { get; init; } = true;
    public bool supportsComputeShaders { get; init; }
    public bool supportsCubemapArrayTextures { get; init; }
    public bool supportsGPUFence { get; init; }
    public bool supportsGyroscope { get; init; }
    public bool supportsImageEffects { get; init; }
    public bool supportsInstancing { get; init; }
    public bool supportsLocationService { get; init; }
    public bool supportsMotionVectors { get; init; }
    public bool supportsMultisampledTextures { get; init; }
    public bool supportsRawShadowDepthSampling { get; init; }
    public bool supportsRenderToCubemap { get; init; }
    public bool supportsShadows { get; init; }
    public bool supportsSparseTextures { get; init; }
    public bool supportsTextureWrapMirrorOnce { get; init; }
    public bool supportsVibration { get; init; }
    public int systemMemorySize { get; init; }
    public bool usesReversedZBuffer { get; init; }

    /// <summary>
    /// Starts empty rather than null, so DeviceInfo can call Contains at once and answers false for
    /// every format until a filled set is supplied. Record equality compares these sets by
    /// reference, so two instances with the same formats still differ.
    /// </summary>
    public IReadOnlySet<RenderTextureFormat> renderTextureFormats { get; init; } = new HashSet<RenderTextureFormat>();
    /// <summary>
    /// Looked up on its own: a format that can be drawn into and blended must be in both sets, as
    /// neither is derived from the other.
    /// </summary>
    public IReadOnlySet<RenderTextureFormat> blendableRenderTextureFormats { get; init; } =
        new HashSet<RenderTextureFormat>();
    public IReadOnlySet<TextureFormat> textureFormats { get; init; } = new HashSet<TextureFormat>();

    /// <summary>What the process knows of the machine it runs on, without a graphics device.</summary>
    public static DeviceFacts FromProcess()
    {
        // The garbage collector's figure in bytes, which a container's memory limit can make
        // smaller than the installed memory.
        var memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        // Memory becomes whole mebibytes, so 8,589,934,592 bytes give 8192; the cap at
        // int.MaxValue applies while the value is still a long, so the cast cannot overflow.
        // deviceModel takes the system's architecture and processorType the process's, which
        // differ under emulation.
        return new DeviceFacts
        {
            deviceModel = RuntimeInformation.OSArchitecture.ToString(),
            deviceName = System.Environment.MachineName,
            operatingSystem = RuntimeInformation.OSDescription,
            operatingSystemFamily =
                OperatingSystem.IsLinux() ? "Linux"
                : OperatingSystem.IsWindows() ? "Windows"
                : OperatingSystem.IsMacOS() ? "MacOSX"
                : "Other",
            processorCount = System.Environment.ProcessorCount,
            processorType = RuntimeInformation.ProcessArchitecture.ToString(),
            systemMemorySize = (int)Math.Min(int.MaxValue, memory / (1024 * 1024)),
            supportsAudio = true,
        };
    }

    /// <summary>A value as the developer pages write it: invariant numbers, "True"/"False".</summary>
    public static string Format(object? value) =>
        value switch
        {
            null => "",
            float f => f.ToString(CultureInfo.InvariantCulture),
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
}
