using Engine.Text;

namespace Engine.Immediate;

/// <summary>The styles of every kind of control. <see cref="Gui.skin"/> holds the one in use.</summary>
public sealed class GuiSkin
{
    public GuiStyle label = new();
    public GuiStyle button = new();
    public GuiStyle toggle = new();
    public GuiStyle textField = new();
    public GuiStyle box = new();
    public GuiStyle window = new();

    /// <summary>The track of a slider and of a scroll view's bar; the knob is drawn in <see cref="knob"/>.</summary>
    public Color track = GuiColors.WithAlpha(GuiColors.night, 0.9f);

    public Color knob = GuiColors.teal;

    /// <summary>Room between the controls of a group, in GUI units.</summary>
    public float spacing = 2f;

    /// <summary>Width of a scroll view's bar and height of a slider.</summary>
    public float barSize = 4f;

    /// <summary>The skin every pass starts from: panel-blue buttons with a lit edge, light text, amber when pressed.</summary>
    public static GuiSkin CreateDefault()
    {
        var skin = new GuiSkin();
        skin.button = new GuiStyle
        {
            alignment = TextAlignment.MiddleCenter,
            background = GuiColors.WithAlpha(GuiColors.panel, 0.95f),
            hoverBackground = GuiColors.Hex(0x2a3866, 0.95f),
            activeBackground = GuiColors.WithAlpha(GuiColors.amber, 0.9f),
            edge = GuiColors.edge,
            paddingX = 6f,
            paddingY = 4f,
            minHeight = 21f,
        };
        skin.toggle = new GuiStyle(skin.button)
        {
            alignment = TextAlignment.MiddleLeft,
            activeBackground = GuiColors.WithAlpha(GuiColors.teal, 0.35f),
            paddingX = 4f,
        };
        skin.textField = new GuiStyle
        {
            background = GuiColors.WithAlpha(GuiColors.night, 0.95f),
            activeBackground = GuiColors.Hex(0x0c1024, 0.95f),
            edge = GuiColors.edge,
            paddingX = 4f,
            paddingY = 3f,
            minHeight = 18f,
        };
        skin.box = new GuiStyle
        {
            alignment = TextAlignment.UpperCenter,
            background = GuiColors.WithAlpha(GuiColors.panel, 0.85f),
            edge = GuiColors.edge,
        };
        skin.window = new GuiStyle(skin.box) { background = GuiColors.WithAlpha(GuiColors.panel, 0.95f) };
        return skin;
    }
}
