/// <summary>
/// The text widget over the glyph label, with the same format rules as <see cref="XIUIText"/>. This engine has one
/// label component, which draws its own glyphs, so both widgets write to it.
/// </summary>
public class XIUIGlyphText : XIUIText { }
