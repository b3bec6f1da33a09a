/// <summary>The text widget over the glyph label, with the same format rules as <see cref="XIUIText"/>.</summary>
public class XIUIGlyphText : XIUIText { }
