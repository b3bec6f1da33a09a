namespace ContentCompiler.Sound;

/// <summary>The oscillators and envelopes that scores and effect recipes are rendered with.</summary>
public static class Synth
{
    public const int Rate = 32000;
    private const float TwoPi = 6.2831855f;

    /// <summary>One cycle's value of a wave at phase 0..1; noise draws from the given generator.</summary>
    public static float Wave(string wave, float phase, Random noise) =>
        wave switch
        {
            "sine" => MathF.Sin(TwoPi * phase),
            "triangle" => 1f - 4f * MathF.Abs(phase - 0.5f),
            "square" => phase < 0.5f ? 0.6f : -0.6f,
            "saw" => 2f * phase - 1f,
            "noise" => (float)(noise.NextDouble() * 2d - 1d),
            _ => throw new FormatException(
                $"unknown wave \"{wave}\" (sine, triangle, square, saw, noise or, in an effect, voice)"
            ),
        };

    /// <summary>A short rise, then an exponential fall that reaches silence at the end, so no sound starts or ends with a step.</summary>
    public static float Envelope(float t, float length, float attack, float decay)
    {
        if (t < 0f || t >= length)
            return 0f;
        var rise = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        var fall = decay > 0f ? MathF.Exp(-t / decay) : 1f;
        // The last few milliseconds always fade to zero.
        var tail = MathF.Min(1f, (length - t) / 0.004f);
        return rise * fall * tail;
    }

    /// <summary>Scales the samples so that the loudest stays below full scale.</summary>
    public static void Normalize(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        if (loudest <= peak || loudest == 0f)
            return;
        var scale = peak / loudest;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= scale;
    }

    /// <summary>Frequency in hertz of a note name such as "a4", "f#3" or "bb2".</summary>
    public static float NoteFrequency(string note)
    {
        var semitone = char.ToLowerInvariant(note[0]) switch
        {
            'c' => 0,
            'd' => 2,
            'e' => 4,
            'f' => 5,
            'g' => 7,
            'a' => 9,
            'b' => 11,
            _ => throw new FormatException($"\"{note}\" is not a note"),
        };
        var rest = note[1..];
        if (rest.StartsWith('#'))
        {
            semitone++;
            rest = rest[1..];
        }
        else if (rest.Length > 1 && rest[0] == 'b')
        {
            semitone--;
            rest = rest[1..];
        }
        if (
            !int.TryParse(
                rest,
                System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture,
                out var octave
            )
        )
            throw new FormatException($"\"{note}\" has no octave");
        var fromA4 = semitone - 9 + (octave - 4) * 12;
        return 440f * MathF.Pow(2f, fromA4 / 12f);
    }

    /// <summary>16-bit mono wave file bytes.</summary>
    public static byte[] ToWave(float[] samples)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Rate);
        writer.Write(Rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var sample in samples)
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1f, 1f) * 32767f));
        writer.Flush();
        return stream.ToArray();
    }
}
