/*
 * Supplies the movie tests with known input: solid-colour JPEG frames and a constant stereo tone,
 * which ThreeFrameMovie combines through MovieWriter into a file in the test's own folder.
 */
using Engine;
using Engine.Audio;
using Engine.Tests.Support;
using Engine.Video;
using SkiaSharp;

namespace Engine.Tests.Video;

/// <summary>Writes small movies into a temporary folder: solid-colour frames and a sound track.</summary>
public abstract class MovieFixture : EngineFixture
{
    /// <summary>
    /// Each colour is strong in one channel only, so a test can tell the frame from a single pixel.
    /// Lime is the full green of 255.
    /// </summary>
    protected static readonly SKColor[] Colours = [SKColors.Red, SKColors.Lime, SKColors.Blue];

    protected readonly string folder = Directory.CreateTempSubdirectory("movies").FullName;

    protected static byte[] Jpeg(SKColor colour, int width = 16, int height = 8)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(colour);
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Jpeg, 95).ToArray();
    }

    /// <summary>
    /// The samples are interleaved, two per frame: even indexes hold the first channel at 0.5 and
    /// odd ones the second at -0.25, so swapped channels would show.
    /// </summary>
    protected static SoundClip Tone(int frames, int rate = 1000)
    {
        var samples = Enumerable.Range(0, frames * 2).Select(i => (i % 2 == 0 ? 0.5f : -0.25f)).ToArray();
        return SoundClip.Create("tone", frames, 2, rate, samples);
    }

    /// <summary>Three frames at 10 a second with 0.3 s of sound, written to a file.</summary>
    protected string ThreeFrameMovie(string name = "movie.mp4")
    {
        var bytes = MovieWriter.Write(16, 8, 10, Colours.Select(c => Jpeg(c)).ToArray(), Tone(300));
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    protected override void CleanUp() => Directory.Delete(folder, recursive: true);
}
