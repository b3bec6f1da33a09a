/*
 * Tests the text formats for music, sound effects and sound banks by rendering short sources and
 * measuring the samples. Length, peak level, loop seam and the strength of single frequencies
 * stand in for listening. Faulty sources must raise a FormatException whose message names the
 * mistake. A last test compiles the sound sources in the repository's content folder, found by
 * walking up from the test binaries.
 */
using ContentCompiler.Sound;
using Engine.Audio;
using Xunit;

namespace ContentCompiler.Tests.Sound;

public sealed class SoundSynthesisTests
{
    /// <summary>
    /// Eight cells at two steps a beat are four beats, which at tempo 120 last two seconds; the
    /// length assertion relies on this.
    /// </summary>
    private const string Loop = """
        tempo 120
        steps 2
        lead saw volume=0.9 decay=2 : c5 - - - - - - g5
        bass square volume=0.9 : c2 - - - c2 - - -
        drums drums volume=1 : k . s . k . s s
        """;

    [Fact]
    public void A_score_lasts_its_steps_stays_below_full_scale_and_loops_without_a_step()
    {
        var samples = MusicScore.Render(Loop);
        Assert.Equal(2 * Synth.Rate, samples.Length);
        Assert.True(samples.Max(MathF.Abs) <= 0.85f + 1e-6f);
        // The last note rings over the end and is added at the start, so the jump back is a small one.
        var seam = MathF.Abs(samples[^1] - samples[0]);
        // When the clip loops, its last sample is followed by its first, so their difference is
        // judged against the average difference between neighbours. The added 0.02 keeps the bound
        // usable when that average is tiny.
        var typical = Enumerable.Range(1, samples.Length - 1).Average(i => MathF.Abs(samples[i] - samples[i - 1]));
        Assert.True(seam < typical * 20f + 0.02f, $"seam {seam}, typical step {typical}");
    }

    [Fact]
    public void A_recipe_renders_its_length_fades_to_silence_and_round_trips_as_a_wave_file()
    {
        // The volume of 3 is far above full scale, so the peak check below shows that the output
        // is held down to 0.8.
        var samples = EffectRecipe.Render("length 0.1\nsine 1000>500 decay=0.03 volume=3\nnoise 1 volume=1 smooth=0.5");
        Assert.Equal(Synth.Rate / 10, samples.Length);
        Assert.True(samples.Max(MathF.Abs) <= 0.8f + 1e-6f);
        Assert.Equal(0f, samples[^1], 3);
        var clip = WaveFile.Read("tap", Synth.ToWave(samples));
        Assert.Equal((samples.Length, Synth.Rate), (clip.frames, clip.rate));
    }

    [Fact]
    public void A_voice_sings_its_vowel_and_a_smaller_throat_raises_the_resonances()
    {
        // Clips last 0.3 seconds at the same pitch and differ in the given settings, so their
        // strengths can be compared directly.
        static float[] Sing(string settings) => EffectRecipe.Render($"length 0.3\nvoice 200 breath=0 {settings}");
        // The strength of one harmonic of the 200 Hz voice, over the held middle of the sound.
        static double At(float[] samples, float hertz)
        {
            double re = 0,
                im = 0;
            // Correlates the middle half with a cosine and a sine and takes the length of the
            // pair, so phase doesn't matter. That half lasts 0.15 seconds, or 30 periods of 200
            // Hz. The sum isn't divided by the sample count, so results compare only between clips
            // of equal length.
            for (var n = samples.Length / 4; n < samples.Length * 3 / 4; n++)
            {
                var angle = 2 * Math.PI * hertz * n / Synth.Rate;
                re += samples[n] * Math.Cos(angle);
                im += samples[n] * Math.Sin(angle);
            }
            return Math.Sqrt(re * re + im * im);
        }
        var a = Sing("vowel=a");
        var i = Sing("vowel=i");
        Assert.True(At(a, 800) > 3 * At(i, 800), "a opens wide near 800 Hz");
        Assert.True(At(i, 2400) > 3 * At(a, 2400), "i rings near 2300 Hz");
        // A factor of 1.25 moves a resonance near 800 Hz to about 1000 Hz. Comparing the ratio of
        // 1000 to 600 Hz, both harmonics of 200, cancels any difference in overall loudness.
        var small = Sing("vowel=a formant=1.25");
        Assert.True(At(small, 1000) / At(small, 600) > 2 * At(a, 1000) / At(a, 600), "the first resonance moves up");
        Assert.True(a.Max(MathF.Abs) <= 0.8f + 1e-6f);
        var glide = Sing("vowel=a>i");
        Assert.True(At(glide, 2400) > At(a, 2400), "a glide ends on its second vowel");
    }

    /// <summary>
    /// The layer follows a valid length line and has one wrong setting, so the message can be tied
    /// to that setting.
    /// </summary>
    [Theory]
    [InlineData("voice 200 vowel=x", "not a vowel")]
    [InlineData("voice 200 vowel=a>i>u", "not a vowel")]
    [InlineData("voice 200 formant=0", "above 0")]
    public void Voice_mistakes_are_reported_with_what_is_wrong(string layer, string message)
    {
        var error = Assert.Throws<FormatException>(() => EffectRecipe.Render("length 0.2\n" + layer));
        Assert.Contains(message, error.Message);
    }

    [Theory]
    [InlineData("tempo 100\nlead sine : x9", "not a note")]
    [InlineData("lead sine e5 g5", "colon")]
    [InlineData("drums drums : k q", "no drum")]
    [InlineData("lead wobble : e5", "unknown wave")]
    public void Score_mistakes_are_reported_with_what_is_wrong(string score, string message)
    {
        var error = Assert.Throws<FormatException>(() => MusicScore.Render(score));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_bank_that_names_a_clip_its_folder_lacks_is_refused()
    {
        // The predicate stands in for the folder and knows just tap_clip, so the second row is at
        // fault. The later call accepts any clip name, which leaves the unknown colour setting as
        // the cause.
        var error = Assert.Throws<FormatException>(() =>
            SoundBankText.Compile("tap tap_clip priority=1\nboom missing", clip => clip == "tap_clip")
        );
        Assert.Contains("missing", error.Message);
        Assert.Throws<FormatException>(() => SoundBankText.Compile("tap tap_clip colour=red", _ => true));
    }

    [Fact]
    public void The_shipped_sounds_compile()
    {
        var content = Path.Combine(FindRoot(), "content");
        var sources = Directory
            .EnumerateFiles(content, "*", SearchOption.AllDirectories)
            .Where(file => SoundSources.Takes(Path.GetExtension(file)))
            .ToList();
        // Without this check, a wrong folder or filter would leave the loop with nothing to do and
        // the test would pass.
        Assert.NotEmpty(sources);
        foreach (var source in sources)
            Assert.NotEmpty(SoundSources.Compile(source));
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // The nearest ancestor with a content folder wins. Past the drive's root the parent is
        // null, which ends the loop and raises the exception.
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "content")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("content");
    }
}
