/*
 * Renders a line-based recipe into an MP4 held in memory as a CompiledObject. Compile reads the
 * lines, ReadShot rasterises each picture, Frames draws the JPEG frames through DrawShot, and
 * Music cuts the score to the length of those frames before MovieWriter joins them. Settings are
 * gathered before rendering starts, so size, rate and music may stand before or after the shots.
 * Errors of the expected kinds go to the caller's list and the result is then null.
 */
using System.Globalization;
using ContentCompiler.Build;
using ContentCompiler.Sound;
using Engine.Video;
using SkiaSharp;
using Svg.Skia;

namespace ContentCompiler.Movies;

/// <summary>
/// A short movie from a recipe: "size 360 640", "rate 12", "music bgm/x/x.score", then one line a shot:
/// "shot path/to/picture.svg seconds zoomFrom zoomTo [caption words]". Each shot slowly zooms on its picture, the
/// shots cross-fade, the movie fades in from black and out to black, and the score plays under it. The movie is not
/// packed into a bundle: it is a file of the streaming folder under the recipe's name with ".mp4".
/// </summary>
public static class MovieRecipe
{
    public const string Extension = ".movie";
    public const string Kind = "streaming-movie";

    private const float CrossFadeSeconds = 0.6f;
    private const float EdgeFadeSeconds = 0.8f;
    private const int JpegQuality = 85;
    private const float CaptionSize = 0.052f;
    private const float CaptionBaseline = 0.86f;

    // The share of the frame's width kept clear at each side of a caption.
    private const float CaptionMargin = 0.07f;
    private const char CaptionProbe = '灯';

    /// <summary>
    /// The picture is unmanaged memory held until the movie is done; Compile disposes it in its
    /// finally block, also when a later line fails.
    /// </summary>
    private sealed record Shot(SKBitmap picture, float seconds, float zoomFrom, float zoomTo, string caption);

    public static CompiledObject Compile(string content, string file, List<ContentError> errors)
    {
        var width = 360;
        var height = 640;
        var rate = 12;
        string music = null;
        var shots = new List<Shot>();
        var lineNumber = 0;
        try
        {
            foreach (var raw in File.ReadAllLines(Path.Combine(content, file)))
            {
                lineNumber++;
                var line = raw.Trim();
                if (line.Length == 0 || line[0] == '#')
                    continue;
                // Splitting on spaces means that a path cannot contain one, and that several
                // spaces in a caption shrink to one.
                var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                switch (words[0])
                {
                    case "size":
                        width = int.Parse(words[1], CultureInfo.InvariantCulture);
                        height = int.Parse(words[2], CultureInfo.InvariantCulture);
                        break;
                    case "rate":
                        rate = int.Parse(words[1], CultureInfo.InvariantCulture);
                        break;
                    case "music":
                        music = words[1];
                        break;
                    case "shot":
                        shots.Add(ReadShot(content, words));
                        break;
                    default:
                        errors.Add(new ContentError(file, lineNumber, $"a movie recipe has no line \"{words[0]}\""));
                        return null;
                }
            }
            if (shots.Count == 0)
            {
                errors.Add(new ContentError(file, 0, "a movie needs at least one shot"));
                return null;
            }
            var frames = Frames(shots, width, height, rate);
            // The sound's length comes from the frame count and not from the shots' seconds, so it
            // matches the picture after the count was rounded up.
            var sound = music is null ? null : Music(content, music, frames.Count / (float)rate);
            var bytes = MovieWriter.Write(width, height, rate, frames, sound);
            return new CompiledObject("", Path.GetFileNameWithoutExtension(file) + ".mp4", Kind, bytes, file);
        }
        catch (Exception error) when (error is FormatException or IndexOutOfRangeException or IOException)
        {
            errors.Add(new ContentError(file, lineNumber, error.Message));
            return null;
        }
        finally
        {
            foreach (var shot in shots)
                shot.picture.Dispose();
        }
    }

    /// <summary>
    /// A line with too few words throws IndexOutOfRangeException, which Compile reports with its
    /// line number. Words from the sixth on form the caption, which is empty if there are none.
    /// </summary>
    private static Shot ReadShot(string content, string[] words)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(Path.Combine(content, words[1]))
            ?? throw new FormatException($"the picture {words[1]} could not be read");
        // Rounded up so that a fractional edge is not cut off: a width of 100.2 gives 101 pixels.
        // The picture is drawn into the bitmap while the svg is still open, as the shot outlives
        // it.
        var bitmap = new SKBitmap(
            (int)Math.Ceiling(picture.CullRect.Width),
            (int)Math.Ceiling(picture.CullRect.Height)
        );
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            canvas.DrawPicture(picture);
        }
        return new Shot(
            bitmap,
            float.Parse(words[2], CultureInfo.InvariantCulture),
            float.Parse(words[3], CultureInfo.InvariantCulture),
            float.Parse(words[4], CultureInfo.InvariantCulture),
            string.Join(' ', words.Skip(5))
        );
    }

    private static List<byte[]> Frames(List<Shot> shots, int width, int height, int rate)
    {
        var starts = new List<float>();
        var total = 0f;
        foreach (var shot in shots)
        {
            starts.Add(total);
            total += shot.seconds;
        }
        // Shots of 3 s and 2.5 s start at 0 and 3 and last 5.5 s in total, which at rate 12 makes
        // 66 frames. The cross-fades overlap the previous shot and add no time.
        var count = (int)Math.Ceiling(total * rate);
        var frames = new List<byte[]>(count);
        // One typeface is chosen for all captions by asking for a font that contains the probe
        // character, with the default typeface if the system has none.
        using var typeface = SKFontManager.Default.MatchCharacter(CaptionProbe) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, height * CaptionSize);
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        for (var i = 0; i < count; i++)
        {
            var time = i / (float)rate;
            canvas.Clear(SKColors.Black);
            for (var s = 0; s < shots.Count; s++)
            {
                // Negative while the shot is still fading in over the one before. A shot starting
                // at 3 s first shows after 2.4 s and is half opaque at 2.7 s. Shots are drawn in
                // order, so the new one lies on top of the old, which stays opaque until its end.
                var local = time - starts[s];
                if (local < -CrossFadeSeconds || local > shots[s].seconds)
                    continue;
                var alpha = local < 0f ? 1f + local / CrossFadeSeconds : 1f;
                // The clamp holds the zoom at its first value during the fade-in; it begins to
                // move when the shot's own time starts.
                DrawShot(canvas, font, shots[s], Math.Clamp(local / shots[s].seconds, 0f, 1f), alpha, width, height);
            }
            // The distance to the nearer end of the movie, in fade lengths. At 0.4 s it is 0.5, so
            // black is laid over the frame at about half strength; at 0 s the frame is fully
            // black.
            var edge = Math.Min(time / EdgeFadeSeconds, (total - time) / EdgeFadeSeconds);
            if (edge < 1f)
            {
                using var black = new SKPaint { Color = new SKColor(0, 0, 0, (byte)(255 * (1f - Math.Max(edge, 0f)))) };
                canvas.DrawRect(0, 0, width, height, black);
            }
            using var image = SKImage.FromBitmap(bitmap);
            using var data = image.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
            frames.Add(data.ToArray());
        }
        return frames;
    }

    private static void DrawShot(SKCanvas canvas, SKFont font, Shot shot, float t, float alpha, int width, int height)
    {
        var zoom = shot.zoomFrom + (shot.zoomTo - shot.zoomFrom) * t;
        // The larger ratio makes the picture fill the frame and crops the rest. An 800 by 600
        // picture in a 360 by 640 frame is scaled by about 1.067 to 853 by 640, and its sides fall
        // outside. A zoom below 1 can let the black background show.
        var cover = Math.Max(width / (float)shot.picture.Width, height / (float)shot.picture.Height) * zoom;
        var w = shot.picture.Width * cover;
        var h = shot.picture.Height * cover;
        var target = SKRect.Create((width - w) / 2f, (height - h) / 2f, w, h);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * alpha)) };
        using var image = SKImage.FromBitmap(shot.picture);
        canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear), paint);
        if (shot.caption.Length == 0)
            return;
        // The caption fades in over the first quarter of the shot and out over the last: at t
        // 0.125 it is half visible. At t 0 it is invisible, which keeps it out of the cross-fade.
        var textAlpha = (byte)(255 * alpha * Math.Clamp(Math.Min(t * 4f, (1f - t) * 4f), 0f, 1f));
        using var shade = new SKPaint { Color = new SKColor(0x14, 0x1a, 0x33, (byte)(textAlpha * 0.6f)) };
        using var ink = new SKPaint { Color = new SKColor(0xf6, 0xf1, 0xe4, textAlpha), IsAntialias = true };
        var baseline = height * CaptionBaseline;
        // The band is measured from the unfitted font, so it has the same height for every
        // caption, even one drawn smaller.
        canvas.DrawRect(0, baseline - font.Size * 1.6f, width, font.Size * 2.4f, shade);
        // A caption wider than the frame less its margins is drawn smaller, so that it never touches an edge.
        using var fitted = new SKFont(font.Typeface, CaptionFontSize(font.MeasureText(shot.caption), font.Size, width));
        canvas.DrawText(shot.caption, width / 2f, baseline, SKTextAlign.Center, fitted, ink);
    }

    /// <summary>The caption's size: its own, or smaller so that the caption keeps a margin on either side.</summary>
    public static float CaptionFontSize(float captionWidth, float size, int frameWidth)
    {
        // A frame 360 wide leaves 309.6 for the text. A caption measuring 400 at size 33.28 is
        // drawn at about 25.8, relying on its width shrinking in step with its size.
        var room = frameWidth * (1f - 2f * CaptionMargin);
        return captionWidth > room ? size * room / captionWidth : size;
    }

    private static Engine.Audio.SoundClip Music(string content, string score, float seconds)
    {
        // The score is repeated from its start until the movie is filled, or cut if it is longer.
        // An empty score leaves silence, and the length test in the loop keeps the remainder from
        // dividing by zero.
        var loop = MusicScore.Render(File.ReadAllText(Path.Combine(content, score)));
        var samples = new float[(int)(seconds * Synth.Rate)];
        for (var i = 0; i < samples.Length && loop.Length > 0; i++)
            samples[i] = loop[i % loop.Length];
        var fade = (int)(EdgeFadeSeconds * Synth.Rate);
        // Counts back from the last sample, which becomes 0, so the sound dies away together with
        // the picture. The smaller of the two lengths keeps the index in range for a movie shorter
        // than the fade.
        for (var i = 0; i < Math.Min(fade, samples.Length); i++)
            samples[samples.Length - 1 - i] *= i / (float)fade;
        return Engine.Audio.SoundClip.Create("movie", samples.Length, 1, Synth.Rate, samples);
    }
}
