/*
 * Holds one tint per control state plus a shared multiplier. Start from defaultColorBlock and
 * change what differs, since a zero-initialised value has a multiplier of 0.
 */
namespace Engine.UI;

/// <summary>The tints a control's graphic takes in each of its states.</summary>
public struct StateColors
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;

    /// <summary>Multiplies every tint.</summary>
    public float colorMultiplier;

    /// <summary>
    /// Builds a new value on each read; disabled uses the pressed grey at half alpha.
    /// </summary>
    public static StateColors defaultColorBlock =>
        new()
        {
            normalColor = Color.white,
            highlightedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
            pressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
            selectedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
            disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
            colorMultiplier = 1f,
        };
}
