using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>A font whose wide characters are one em and narrow ones half: layouts become arithmetic.</summary>
sealed class FixedMetrics : IGlyphMetrics
{
    public float Advance(int codepoint, float size) => JapaneseLineBreaking.IsWide(codepoint) ? size : size * 0.5f;

    public float Ascent(float size) => size * 0.8f;

    public float Descent(float size) => size * 0.2f;
}
