using System.Globalization;
using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation.UI;

/// <summary>Small animation helpers of the result and training screens.</summary>
public static class AnimationUtils
{
    private const float TextRollSeconds = 0.3333f;

    /// <summary>
    /// Rolls the number shown in <paramref name="text"/> from <paramref name="from"/> to <paramref name="to"/> in a
    /// third of a second, linearly, each step writing the floored value and <paramref name="suffix"/>.
    /// </summary>
    public static Tween OnTextAnimation(float from, float to, Text text, string suffix = "") =>
        Tweens
            .Value(from, to, TextRollSeconds, value =>
            {
                if (text)
                    text.text = Mathf.FloorToInt(value).ToString(CultureInfo.CurrentCulture) + suffix;
            })
            .SetEase(t => t);
}
