namespace ContentCompiler.Sound;

/// <summary>
/// A sung vowel for the "voice" wave of an effect recipe: a buzzing source at the layer's pitch with a little
/// breath in it, shaped by the three resonances of a vowel (a, i, u, e, o), which may glide to a second vowel
/// ("a>i"). <c>formant</c> scales the resonances as the size of a throat would (above 1 a smaller, brighter
/// voice), <c>breath</c> (0 to 1) mixes in air, and <c>vibrato</c> wavers the pitch by that many semitones.
/// </summary>
public static class VoiceLayer
{
    // The resonances of each vowel in hertz and their strengths, for a middle-sized voice.
    private static readonly Dictionary<char, (float f1, float f2, float f3)> Vowels = new()
    {
        ['a'] = (800f, 1250f, 2600f),
        ['i'] = (320f, 2300f, 3000f),
        ['u'] = (360f, 1400f, 2400f),
        ['e'] = (500f, 1900f, 2600f),
        ['o'] = (500f, 880f, 2500f),
    };

    private const float VibratoRate = 5.5f;

    /// <summary>The voice's raw samples for <paramref name="count"/> samples at peak 1, before any envelope.</summary>
    public static float[] Render(int count, float from, float to, Settings settings, int seed)
    {
        var (first, second) = VowelsOf(settings.Text("vowel", "a"));
        var size = settings.Number("formant", 1f);
        var breath = Math.Clamp(settings.Number("breath", 0.1f), 0f, 1f);
        var vibrato = settings.Number("vibrato", 0f);
        if (size <= 0f)
            throw new FormatException($"formant={size} must be above 0");
        var noise = new Random(seed);
        var filters = new Resonance[3];
        var samples = new float[count];
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var progress = count > 1 ? (float)i / (count - 1) : 0f;
            var t = (float)i / Synth.Rate;
            var waver = MathF.Pow(2f, vibrato / 12f * MathF.Sin(2f * MathF.PI * VibratoRate * t));
            var frequency = from * MathF.Pow(to / from, progress) * waver;
            phase = (phase + frequency / Synth.Rate) % 1f;
            // A buzz that falls off sharply after each pulse, like the vocal folds closing, with breath in it.
            var buzz = 1f - 2f * phase * phase;
            var source = buzz * (1f - breath) + (float)(noise.NextDouble() * 2d - 1d) * breath;
            var shape = Lerp(first, second, progress);
            samples[i] =
                filters[0].Next(source, shape.f1 * size, 0.12f) * 1f
                + filters[1].Next(source, shape.f2 * size, 0.09f) * 0.55f
                + filters[2].Next(source, shape.f3 * size, 0.07f) * 0.25f;
        }
        var loudest = samples.Max(MathF.Abs);
        if (loudest > 0f)
            for (var i = 0; i < count; i++)
                samples[i] /= loudest;
        return samples;
    }

    private static ((float, float, float) first, (float, float, float) second) VowelsOf(string text)
    {
        var parts = text.Split('>');
        if (parts.Length > 2 || parts.Any(p => p.Length != 1 || !Vowels.ContainsKey(p[0])))
            throw new FormatException($"vowel={text} is not a vowel (a, i, u, e, o) or a glide such as a>i");
        return (Vowels[parts[0][0]], Vowels[parts[^1][0]]);
    }

    private static (float f1, float f2, float f3) Lerp(
        (float f1, float f2, float f3) a,
        (float f1, float f2, float f3) b,
        float t
    ) => (a.f1 + (b.f1 - a.f1) * t, a.f2 + (b.f2 - a.f2) * t, a.f3 + (b.f3 - a.f3) * t);

    /// <summary>A two-pole band-pass of unit gain at its centre, of a width that is a share of the centre.</summary>
    private struct Resonance
    {
        private float x1,
            x2,
            y1,
            y2;

        public float Next(float x, float centre, float width)
        {
            var w = 2f * MathF.PI * MathF.Min(centre, Synth.Rate * 0.45f) / Synth.Rate;
            var alpha = MathF.Sin(w) * width;
            var a0 = 1f + alpha;
            var y = (alpha * x - alpha * x2 + 2f * MathF.Cos(w) * y1 - (1f - alpha) * y2) / a0;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}
