namespace Engine;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClear
{
    /// <summary>Colour and depth, the colour being the camera's background.</summary>
    ColorAndDepth,

    /// <summary>Depth only: draws over what earlier cameras left.</summary>
    DepthOnly,

    /// <summary>Nothing.</summary>
    None,
}
