namespace Engine.Immediate;

/// <summary>The default skin's colours: the game's dusk palette, so developer pages sit well over its screens.</summary>
public static class GuiColors
{
    public static Color none => new(0f, 0f, 0f, 0f);
    public static Color night => Hex(0x141a33);
    public static Color panel => Hex(0x1f2a4d);
    public static Color edge => Hex(0x4a5f9e);
    public static Color text => Hex(0xf6f1e4);
    public static Color muted => Hex(0xaab4d4);
    public static Color amber => Hex(0xffb547);
    public static Color teal => Hex(0x3fd0c0);

    /// <summary>A colour from its 0xRRGGBB value.</summary>
    public static Color Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);

    public static Color WithAlpha(Color color, float alpha) => new(color.r, color.g, color.b, alpha);
}
