namespace Engine;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth, the colour being the camera's background.</summary>
    SolidColor,

    /// <summary>Depth only: draws over what earlier cameras left.</summary>
    Depth,

    /// <summary>Nothing.</summary>
    Nothing,
}
