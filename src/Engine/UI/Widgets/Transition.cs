namespace Engine.UI;

/// <summary>How a control shows its state.</summary>
public enum Transition
{
    None,

    /// <summary>Tints the target graphic.</summary>
    ColorTint,

    /// <summary>Swaps the target image's sprite.</summary>
    SpriteSwap,
}
