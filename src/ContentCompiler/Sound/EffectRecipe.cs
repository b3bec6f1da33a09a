using System.Globalization;

namespace ContentCompiler.Sound;

/// <summary>
/// A sound effect from a few lines: "length 0.12" and one line per layer, such as
/// "sine 880>660 attack=0.002 decay=0.05 volume=0.5" (wave, pitch in hertz, optionally sliding to a second pitch).
/// The wave "voice" sings a vowel (<see cref="VoiceLayer"/>).
/// </summary>
public static class EffectRecipe
{
    private const float Peak = 0.8f;

    public static float[] Render(string text)
    {
        var length = 0f;
        var layers = new List<string[]>();
        foreach (var words in Lines(text))
        {
            if (words[0] == "length")
                length = float.Parse(words[1], CultureInfo.InvariantCulture);
            else
                layers.Add(words);
        }
        if (length <= 0f)
            throw new FormatException("a recipe needs \"length\" with seconds above 0");
        if (layers.Count == 0)
            throw new FormatException("a recipe needs at least one layer");
        var samples = new float[(int)(length * Synth.Rate)];
        var seed = 1;
        foreach (var layer in layers)
            AddLayer(samples, layer, length, seed++);
        Synth.Normalize(samples, Peak);
        return samples;
    }

    /// <summary>The words of each line; a word that starts with "#" begins a comment, so "g#5" is a note.</summary>
    internal static IEnumerable<string[]> Lines(string text) =>
        text.Split('\n')
            .Select(line =>
                line.Split((char[])[' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries)
                    .TakeWhile(word => !word.StartsWith('#'))
                    .ToArray()
            )
            .Where(words => words.Length > 0);

    private const string VoiceWave = "voice";

    // A sung vowel (see VoiceLayer), rendered whole from its start and laid in under the layer's envelope.
    private static void AddVoice(
        float[] samples,
        float from,
        float to,
        Settings settings,
        int seed,
        float start,
        float length,
        float attack,
        float decay,
        float volume
    )
    {
        var first = Math.Clamp((int)(start * Synth.Rate), 0, samples.Length);
        var voice = VoiceLayer.Render(samples.Length - first, from, to, settings, seed);
        for (var i = 0; i < voice.Length; i++)
            samples[first + i] +=
                voice[i] * volume * Synth.Envelope((float)i / Synth.Rate, length - start, attack, decay);
    }

    private static void AddLayer(float[] samples, string[] words, float length, int seed)
    {
        var wave = words[0];
        var pitches = (words.Length > 1 ? words[1] : "440").Split('>');
        var from = float.Parse(pitches[0], CultureInfo.InvariantCulture);
        var to = pitches.Length > 1 ? float.Parse(pitches[1], CultureInfo.InvariantCulture) : from;
        var settings = new Settings(words.Skip(2));
        var attack = settings.Number("attack", 0.002f);
        var decay = settings.Number("decay", length / 3f);
        var volume = settings.Number("volume", 0.5f);
        var start = settings.Number("start", 0f);
        var smooth = settings.Number("smooth", 0f);
        if (wave == VoiceWave)
        {
            AddVoice(samples, from, to, settings, seed, start, length, attack, decay, volume);
            return;
        }
        var noise = new Random(seed);
        var phase = 0f;
        var filtered = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Synth.Rate - start;
            if (t < 0f)
                continue;
            // The pitch slides exponentially, which the ear hears as an even sweep.
            var progress = Math.Clamp(t / (length - start), 0f, 1f);
            var frequency = from * MathF.Pow(to / from, progress);
            phase = (phase + frequency / Synth.Rate) % 1f;
            var value = Synth.Wave(wave, phase, noise);
            filtered += (value - filtered) * (1f - smooth);
            samples[i] += filtered * volume * Synth.Envelope(t, length - start, attack, decay);
        }
    }
}
