using System.Globalization;

namespace ContentCompiler.Sound;

/// <summary>
/// A looping piece from a text score. "tempo 104" and "steps 2" (steps per beat) set the grid; every other line is
/// a part: "melody triangle volume=0.3 : e5 - g5 . | a5 ...", with a wave, settings, a colon and one word a step:
/// a note, "-" to hold the note before, "." for silence, "|" only to make bars readable. A part of the wave "drums"
/// plays "k" (kick), "s" (snare) and "h" (hat). The piece lasts as long as its longest part; sound that rings past
/// the end is added at the start, so the loop has no seam.
/// </summary>
public static class MusicScore
{
    private const float Peak = 0.85f;
    private const float Release = 0.03f;

    private sealed record Part(string wave, Settings settings, string[] steps);

    public static float[] Render(string text)
    {
        var tempo = 100f;
        var stepsPerBeat = 2f;
        var parts = new List<Part>();
        foreach (var words in EffectRecipe.Lines(text))
        {
            if (words[0] == "tempo")
                tempo = float.Parse(words[1], CultureInfo.InvariantCulture);
            else if (words[0] == "steps")
                stepsPerBeat = float.Parse(words[1], CultureInfo.InvariantCulture);
            else
                parts.Add(ParsePart(words));
        }
        if (parts.Count == 0)
            throw new FormatException("a score needs at least one part");
        var stepSeconds = 60f / tempo / stepsPerBeat;
        var stepCount = parts.Max(part => part.steps.Length);
        var samples = new float[(int)MathF.Round(stepCount * stepSeconds * Synth.Rate)];
        var seed = 7;
        foreach (var part in parts)
        {
            if (part.wave == "drums")
                AddDrums(samples, part, stepSeconds, seed++);
            else
                AddNotes(samples, part, stepSeconds, seed++);
        }
        Synth.Normalize(samples, Peak);
        return samples;
    }

    private static Part ParsePart(string[] words)
    {
        var colon = Array.IndexOf(words, ":");
        if (colon < 2)
            throw new FormatException($"the part \"{words[0]}\" needs a wave and a colon before its steps");
        var steps = words[(colon + 1)..].Where(word => word != "|").ToArray();
        return new Part(words[1], new Settings(words[2..colon]), steps);
    }

    private static void AddNotes(float[] samples, Part part, float stepSeconds, int seed)
    {
        var volume = part.settings.Number("volume", 0.3f);
        var decay = part.settings.Number("decay", 0.5f);
        var attack = part.settings.Number("attack", 0.01f);
        var detune = part.settings.Number("detune", 0f);
        var noise = new Random(seed);
        for (var i = 0; i < part.steps.Length; i++)
        {
            var step = part.steps[i];
            if (step is "-" or ".")
                continue;
            var held = 1;
            while (i + held < part.steps.Length && part.steps[i + held] == "-")
                held++;
            var frequency = Synth.NoteFrequency(step);
            var length = held * stepSeconds + Release;
            AddTone(
                samples,
                i * stepSeconds,
                length,
                t => Voice(part.wave, frequency, detune, t, noise),
                attack,
                decay,
                volume
            );
        }
    }

    private static float Voice(string wave, float frequency, float detune, float t, Random noise)
    {
        var value = Synth.Wave(wave, frequency * t % 1f, noise);
        if (detune == 0f)
            return value;
        // A second voice a few cents apart gives the part a little width and warmth.
        var other = Synth.Wave(wave, frequency * (1f + detune) * t % 1f, noise);
        return 0.5f * (value + other);
    }

    private static void AddDrums(float[] samples, Part part, float stepSeconds, int seed)
    {
        var volume = part.settings.Number("volume", 0.5f);
        var noise = new Random(seed);
        for (var i = 0; i < part.steps.Length; i++)
        {
            var start = i * stepSeconds;
            switch (part.steps[i])
            {
                case "k":
                    // A kick: a sine falling from 150 to 45 hertz.
                    AddTone(
                        samples,
                        start,
                        0.3f,
                        t => MathF.Sin(6.2831855f * (45f * t + 105f * 0.05f * (1f - MathF.Exp(-t / 0.05f)))),
                        0.001f,
                        0.12f,
                        volume
                    );
                    break;
                case "s":
                    AddTone(
                        samples,
                        start,
                        0.2f,
                        t => 0.7f * Synth.Wave("noise", 0f, noise) + 0.3f * MathF.Sin(6.2831855f * 190f * t),
                        0.001f,
                        0.06f,
                        volume * 0.6f
                    );
                    break;
                case "h":
                    AddTone(samples, start, 0.06f, t => Synth.Wave("noise", 0f, noise), 0.001f, 0.015f, volume * 0.25f);
                    break;
                case "." or "-":
                    break;
                default:
                    throw new FormatException($"\"{part.steps[i]}\" is no drum (k, s, h or .)");
            }
        }
    }

    // Adds a sound into the loop; what runs past the end comes in again at the start.
    private static void AddTone(
        float[] samples,
        float start,
        float length,
        Func<float, float> tone,
        float attack,
        float decay,
        float volume
    )
    {
        var first = (int)(start * Synth.Rate);
        var count = (int)(length * Synth.Rate);
        for (var n = 0; n < count; n++)
        {
            var t = (float)n / Synth.Rate;
            samples[(first + n) % samples.Length] += tone(t) * volume * Synth.Envelope(t, length, attack, decay);
        }
    }
}
