namespace Engine.Text;

/// <summary>A glyph as the atlas holds it: one character at one pixel size with one outline width.</summary>
public readonly record struct GlyphKey(int codepoint, int pixelSize, int outline);
