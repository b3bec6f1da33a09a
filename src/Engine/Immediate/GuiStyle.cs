using Engine.Text;

namespace Engine.Immediate;

/// <summary>
/// How one kind of control looks and sizes itself, in GUI units (before <see cref="Gui.matrix"/>). A style is a plain
/// value holder: copy one with the copy constructor to change a field for a single page without touching the skin.
/// A background whose alpha is 0 is not drawn.
/// </summary>
public sealed class GuiStyle
{
    public float fontSize = 10f;

    public Color textColor = GuiColors.text;

    public TextAlignment alignment = TextAlignment.MiddleLeft;

    public Color background = GuiColors.none;

    /// <summary>Background while the pointer is over the control.</summary>
    public Color hoverBackground = GuiColors.none;

    /// <summary>Background while the control is pressed, or while a toggle is on.</summary>
    public Color activeBackground = GuiColors.none;

    /// <summary>A one-unit frame around the background; alpha 0 draws none.</summary>
    public Color edge = GuiColors.none;

    public float paddingX = 2f;

    public float paddingY = 2f;

    /// <summary>Least height of the control; 0 leaves it to the text.</summary>
    public float minHeight;

    /// <summary>Fixed height; 0 leaves it to the text and <see cref="minHeight"/>.</summary>
    public float fixedHeight;

    /// <summary>Whether the control takes the width its group offers rather than its text's.</summary>
    public bool stretchWidth = true;

    public GuiStyle() { }

    public GuiStyle(GuiStyle other)
    {
        fontSize = other.fontSize;
        textColor = other.textColor;
        alignment = other.alignment;
        background = other.background;
        hoverBackground = other.hoverBackground;
        activeBackground = other.activeBackground;
        edge = other.edge;
        paddingX = other.paddingX;
        paddingY = other.paddingY;
        minHeight = other.minHeight;
        fixedHeight = other.fixedHeight;
        stretchWidth = other.stretchWidth;
    }

    /// <summary>The size this style gives a text: the text's own size plus padding, within the height limits.</summary>
    public Vector2 Measure(string text)
    {
        var size = Gui.MeasureText(text, fontSize);
        var width = size.x + 2f * paddingX;
        var height = Math.Max(size.y, fontSize) + 2f * paddingY;
        if (fixedHeight > 0f)
            height = fixedHeight;
        else if (height < minHeight)
            height = minHeight;
        return new Vector2(width, height);
    }
}
