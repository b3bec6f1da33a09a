/// <summary>
/// Easing curves: each takes the time since a motion began and its duration and gives the eased progress.
/// The in-out forms work on u = time / (duration / 2). Back and elastic curves are not clamped.
/// </summary>
public static class Easing
{
    private const float _piOver2 = 1.5707964f;
    private const float _TwoPi = 6.2831855f;
    private const float Pi = 3.1415927f;

    /// <summary>
    /// A positive time over a zero duration divides to infinity, which the clamp turns into 1.
    /// </summary>
    public static float Linear(float time, float duration) => Clamp01(time / duration);

    /// <summary>
    /// The angle covers a quarter turn, so the cosine falls from 1 to 0 and progress starts slowly:
    /// half the time gives about 0.293.
    /// </summary>
    public static float InSine(float time, float duration) => Clamp01(1f - MathF.Cos(time / duration * _piOver2));

    public static float OutSine(float time, float duration) => Clamp01(MathF.Sin(time / duration * _piOver2));

    /// <summary>
    /// The cosine runs from 1 to -1 over half a turn; subtracting 1 and scaling by -0.5 maps that
    /// onto 0 to 1.
    /// </summary>
    public static float InOutSine(float time, float duration) =>
        Clamp01(-0.5f * (MathF.Cos(Pi * time / duration) - 1f));

    public static float InQuad(float time, float duration)
    {
        var t = time / duration;
        return Clamp01(t * t);
    }

    public static float OutQuad(float time, float duration)
    {
        var t = time / duration;
        // Equals 2t - t², so half the time already gives 0.75.
        return Clamp01(-t * (t - 2f));
    }

    public static float InOutQuad(float time, float duration)
    {
        var u = time / (duration * 0.5f);
        if (u < 1f)
        {
            return Clamp01(0.5f * u * u);
        }
        // Shifted so the second half runs w from 0 to 1: w = 0 gives 0.5, where the first half
        // stops, and w = 1 gives 1.
        var w = u - 1f;
        return Clamp01(-0.5f * (w * (w - 2f) - 1f));
    }

    public static float InCubic(float time, float duration)
    {
        var t = time / duration;
        return Clamp01(t * t * t);
    }

    public static float OutCubic(float time, float duration)
    {
        // w runs from -1 to 0. An odd power keeps its sign, so adding 1 is enough: half the time
        // gives -0.125 + 1 = 0.875.
        var w = time / duration - 1f;
        return Clamp01(w * w * w + 1f);
    }

    public static float InOutCubic(float time, float duration)
    {
        var u = time / (duration * 0.5f);
        if (u < 1f)
        {
            return Clamp01(0.5f * u * u * u);
        }
        // v runs from -1 to 0 in the second half; at v = -1 the result is 0.5 * (-1 + 2) = 0.5,
        // which meets the first half.
        var v = u - 2f;
        return Clamp01(0.5f * (v * v * v + 2f));
    }

    public static float InQuart(float time, float duration)
    {
        var t = time / duration;
        return Clamp01(t * t * t * t);
    }

    public static float OutQuart(float time, float duration)
    {
        var w = time / duration - 1f;
        // An even power loses the sign of w, so the term is negated here, unlike in the cubic and
        // quintic forms: w = -0.5 gives 0.9375.
        return Clamp01(-(w * w * w * w - 1f));
    }

    public static float InOutQuart(float time, float duration)
    {
        var u = time / (duration * 0.5f);
        if (u < 1f)
        {
            return Clamp01(0.5f * u * u * u * u);
        }
        var v = u - 2f;
        // The sign is flipped for the even power; v = -1 still gives 0.5 and v = 0 gives 1.
        return Clamp01(-0.5f * (v * v * v * v - 2f));
    }

    public static float InQuint(float time, float duration)
    {
        var t = time / duration;
        return Clamp01(t * t * t * t * t);
    }

    public static float OutQuint(float time, float duration)
    {
        var w = time / duration - 1f;
        return Clamp01(w * w * w * w * w + 1f);
    }

    public static float InOutQuint(float time, float duration)
    {
        var u = time / (duration * 0.5f);
        if (u < 1f)
        {
            return Clamp01(0.5f * u * u * u * u * u);
        }
        var v = u - 2f;
        return Clamp01(0.5f * (v * v * v * v * v + 2f));
    }

    /// <summary>
    /// Without the zero check the curve would start at 2^-10, about 0.001, instead of 0. The end
    /// needs no check, since 2^0 is 1.
    /// </summary>
    public static float InExpo(float time, float duration) =>
        Approximately(time, 0f) ? 0f : Clamp01(MathF.Pow(2f, 10f * (time / duration - 1f)));

    // No special case at the end: the curve stops just short of 1.
    public static float OutExpo(float time, float duration) => Clamp01(1f - MathF.Pow(2f, -10f * (time / duration)));

    public static float InOutExpo(float time, float duration)
    {
        // Both ends are tested because the formulas only come near them, by about 0.0005. Testing
        // time before dividing also makes time 0 return 0 when the duration is 0.
        if (Approximately(time, 0f))
        {
            return 0f;
        }
        if (Approximately(time, duration))
        {
            return 1f;
        }
        var u = time / (duration * 0.5f);
        if (u < 1f)
        {
            return Clamp01(0.5f * MathF.Pow(2f, 10f * (u - 1f)));
        }
        return Clamp01(0.5f * (2f - MathF.Pow(2f, -10f * (u - 1f))));
    }

    public static float InCirc(float time, float duration)
    {
        var t = time / duration;
        // Follows a quarter circle: t = 0.6 gives 1 - 0.8 = 0.2.
        return Clamp01(-(MathF.Sqrt(1f - t * t) - 1f));
    }

    public static float OutCirc(float time, float duration)
    {
        var w = time / duration - 1f;
        return Clamp01(MathF.Sqrt(1f - w * w));
    }

    public static float InOutCirc(float time, float duration)
    {
        var u = time / (duration * 0.5f);
        if (u < 1f)
        {
            return Clamp01(-0.5f * (MathF.Sqrt(1f - u * u) - 1f));
        }
        var v = u - 2f;
        return Clamp01(0.5f * (MathF.Sqrt(1f - v * v) + 1f));
    }

    public static float InBack(float time, float duration, float overshootOrAmplitude)
    {
        var t = time / duration;
        // Negative while t is below overshoot / (overshoot + 1), which is the pull back: an
        // overshoot of 1 gives -0.03125 at t = 0.25. An overshoot of 0 leaves a plain cubic.
        return t * t * ((overshootOrAmplitude + 1f) * t - overshootOrAmplitude);
    }

    public static float OutBack(float time, float duration, float overshootOrAmplitude)
    {
        var w = time / duration - 1f;
        // Mirrors InBack, passing 1 before settling: an overshoot of 1 gives 1.03125 at t = 0.75.
        return w * w * ((overshootOrAmplitude + 1f) * w + overshootOrAmplitude) + 1f;
    }

    public static float InOutBack(float time, float duration, float overshootOrAmplitude)
    {
        // Both halves must use the same scaled s; the s terms cancel at u = 1, so the halves meet
        // at 0.5 for any overshoot.
        var s = overshootOrAmplitude * 1.525f;
        var u = time / (duration * 0.5f);
        if (u < 1f)
        {
            return 0.5f * u * u * ((s + 1f) * u - s);
        }
        var v = u - 2f;
        return 0.5f * (v * v * ((s + 1f) * v + s) + 2f);
    }

    public static float InElastic(float time, float duration, float overshootOrAmplitude, float period)
    {
        // A non-null result is an exact end value; otherwise t is ready for the formula below.
        if (ElasticEnd(time, duration, out var t) is { } end)
        {
            return end;
        }
        var (a, p, s) = ElasticShape(duration, overshootOrAmplitude, period, 0.3f);
        var w = t - 1f;
        // The power grows from 2^-10 to 1 as w goes from -1 to 0. At w = 0 the phase s makes the
        // sine -1 / a, so the curve arrives at 1.
        return -(a * MathF.Pow(2f, 10f * w) * MathF.Sin((w * duration - s) * _TwoPi / p));
    }

    public static float OutElastic(float time, float duration, float overshootOrAmplitude, float period)
    {
        if (ElasticEnd(time, duration, out var t) is { } end)
        {
            return end;
        }
        var (a, p, s) = ElasticShape(duration, overshootOrAmplitude, period, 0.3f);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t * duration - s) * _TwoPi / p) + 1f;
    }

    // The in and out elastic curves start exactly at 0 and end exactly at 1.
    private static float? ElasticEnd(float time, float duration, out float t)
    {
        // Assigned before any return because callers receive it as an out value. The start test
        // uses time itself, so it does not depend on the division.
        t = time / duration;
        if (Approximately(time, 0f))
        {
            return 0f;
        }
        return Approximately(t, 1f) ? 1f : null;
    }

    public static float InOutElastic(float time, float duration, float overshootOrAmplitude, float period)
    {
        if (Approximately(time, 0f))
        {
            return 0f;
        }
        var u = time / (duration * 0.5f);
        if (Approximately(u, 2f))
        {
            return 1f;
        }
        var (a, p, s) = ElasticShape(duration, overshootOrAmplitude, period, 0.45f);
        // w runs from -1 to 1 around the midpoint, where k is -1 / a and both branches give 0.5.
        var w = u - 1f;
        var k = MathF.Sin((w * duration - s) * _TwoPi / p);
        if (u < 1f)
        {
            return -0.5f * a * MathF.Pow(2f, 10f * w) * k;
        }
        return 0.5f * a * MathF.Pow(2f, -10f * w) * k + 1f;
    }

    // Amplitude below 1 is raised to 1 with a quarter-period phase; a zero period takes the curve's default.
    private static (float a, float p, float s) ElasticShape(float duration, float a, float p, float defaultPeriod)
    {
        if (Approximately(p, 0f))
        {
            // The period is in the same unit as duration: a duration of 2 with a default of 0.3
            // gives 0.6.
            p = duration * defaultPeriod;
        }
        if (a < 1f)
        {
            return (1f, p, p / 4f);
        }
        // The phase whose sine is 1 / a, which lets the curves reach their ends at any amplitude.
        // Arcsine accepts nothing above 1, hence the branch for smaller amplitudes. An amplitude
        // of 1 gives p / 4, matching that branch, and 2 gives p / 12.
        return (a, p, p / _TwoPi * MathF.Asin(1f / a));
    }

    private static float Clamp01(float value) =>
        value < 0f ? 0f
        : value > 1f ? 1f
        : value;

    /// <summary>
    /// The tolerance is relative, a millionth of the larger magnitude. Against 0 only the tiny
    /// float.Epsilon floor can match, so a time of 0.0001 does not count as the start.
    /// </summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
