using Engine.Desktop.Window;
using Engine.Text;
using SkiaSharp;

namespace Desktop.Startup;

/// <summary>
/// The window a refused start shows, drawn as the game's own error dialog is: a lit panel with its header over the
/// dusk, the sentence in the game's words, the file it names in quiet text below it, and the quiet close button. It
/// needs no built content, so it can be shown when there is none.
/// </summary>
public sealed class RefusalPicture : INoticePicture, IDisposable
{
    public const string Header = "起動できません";
    public const string CloseLabel = "閉じる";

    private const int PictureWidth = 702;
    private const float Margin = 24;
    private const float PanelRadius = 28;
    private const float HeaderHeight = 88;
    private const float TextInset = 40;
    private const float HeaderSize = 30;
    public const float BodySize = 26;
    private const float BodyLeading = 40;
    public const float FileSize = 22;
    private const float FileLeading = 32;
    private const float ButtonWidth = 400;
    private const float ButtonHeight = 88;
    private const float Gap = 32;

    // A break between words is taken over a closer one only when the line is filled at least this far by then.
    private const float WordBreakShare = 0.5f;

    private static readonly SKColor Night = SKColor.Parse("#141a33");
    private static readonly SKColor Dusk = SKColor.Parse("#2a2a55");
    private static readonly SKColor Glow = SKColor.Parse("#ffb547");
    private static readonly SKColor PanelTop = SKColor.Parse("#283763");
    private static readonly SKColor PanelBottom = SKColor.Parse("#1a2343");
    private static readonly SKColor EdgeLit = SKColor.Parse("#7d93d6");
    private static readonly SKColor Edge = SKColor.Parse("#4a5f9e");
    private static readonly SKColor Shadow = SKColor.Parse("#0b0f1f");
    private static readonly SKColor Panel = SKColor.Parse("#1f2a4d");
    private static readonly SKColor PanelPressed = SKColor.Parse("#2c3a66");
    private static readonly SKColor TextColour = SKColor.Parse("#f6f1e4");
    private static readonly SKColor QuietText = SKColor.Parse("#aab4d4");

    private readonly Font font = Font.CreateDefault();
    private readonly IReadOnlyList<string> body;
    private readonly IReadOnlyList<string> file;

    public RefusalPicture(string text, string? file)
    {
        body = text.Split('\n').SelectMany(line => Wrap(line, BodySize, TextWidth)).ToArray();
        this.file = file is { Length: > 0 } ? Wrap(file, FileSize, TextWidth) : [];
        var fileHeight = this.file.Count == 0 ? 0 : Gap / 2 + this.file.Count * FileLeading;
        Height = (int)(
            Margin + HeaderHeight + Gap + body.Count * BodyLeading + fileHeight + Gap + ButtonHeight + Gap + Margin
        );
        var buttonTop = Height - Margin - Gap - ButtonHeight;
        TextBottom = buttonTop - Gap;
        Button = SKRect.Create((PictureWidth - ButtonWidth) / 2, buttonTop, ButtonWidth, ButtonHeight);
    }

    public int Width => PictureWidth;
    public int Height { get; }
    public SKRect Button { get; }

    /// <summary>The lines the sentence is drawn in.</summary>
    public IReadOnlyList<string> Lines => body;

    /// <summary>The lines the file's path is drawn in.</summary>
    public IReadOnlyList<string> FileLines => file;

    /// <summary>How wide a line may be.</summary>
    public float TextWidth => PictureWidth - 2 * (Margin + TextInset);

    /// <summary>Where the words end, above the button.</summary>
    public float TextBottom { get; }

    /// <summary>Whether a face of the machine draws the character.</summary>
    public bool HasGlyph(int codepoint)
    {
        using var probe = new SKFont(font.FaceFor(codepoint), BodySize);
        return probe.ContainsGlyph(codepoint);
    }

    public void Draw(SKCanvas canvas, bool pressed)
    {
        DrawDusk(canvas);
        var panel = SKRect.Create(Margin, Margin, PictureWidth - 2 * Margin, Height - 2 * Margin);
        DrawPanel(canvas, panel);
        DrawHeader(canvas, panel);
        var y = panel.Top + HeaderHeight + Gap;
        foreach (var line in body)
        {
            DrawLine(canvas, line, panel.MidX, y + BodySize, BodySize, TextColour);
            y += BodyLeading;
        }
        if (file.Count > 0)
            y += Gap / 2;
        foreach (var line in file)
        {
            DrawLine(canvas, line, panel.MidX, y + FileSize, FileSize, QuietText);
            y += FileLeading;
        }
        DrawButton(canvas, pressed);
    }

    private void DrawDusk(SKCanvas canvas)
    {
        using var sky = new SKPaint();
        sky.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            new SKPoint(0, Height),
            [Night, Dusk],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRect(0, 0, PictureWidth, Height, sky);
        // A lamp's warm light low on the horizon, as the game's dusk backgrounds have.
        using var lamp = new SKPaint { IsAntialias = true };
        lamp.Shader = SKShader.CreateRadialGradient(
            new SKPoint(PictureWidth / 2f, Height),
            PictureWidth * 0.6f,
            [Glow.WithAlpha(70), Glow.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRect(0, 0, PictureWidth, Height, lamp);
    }

    private void DrawPanel(SKCanvas canvas, SKRect panel)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = Shadow.WithAlpha(140) };
        var dropped = panel;
        dropped.Offset(5, 11);
        canvas.DrawRoundRect(dropped, PanelRadius, PanelRadius, shadow);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, panel.Top),
            new SKPoint(0, panel.Bottom),
            [PanelTop, PanelBottom],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRoundRect(panel, PanelRadius, PanelRadius, fill);
        using var edge = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3,
        };
        edge.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, panel.Top),
            new SKPoint(0, panel.Bottom),
            [EdgeLit, Edge],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRoundRect(panel, PanelRadius, PanelRadius, edge);
    }

    private void DrawHeader(SKCanvas canvas, SKRect panel)
    {
        using var band = new SKPaint { IsAntialias = true, Color = Night.WithAlpha(153) };
        // Rounded at the top with the panel, square where the rule closes it.
        using var shape = new SKRoundRect();
        SKPoint corner = new(PanelRadius - 2, PanelRadius - 2);
        shape.SetRectRadii(
            SKRect.Create(panel.Left + 2, panel.Top + 2, panel.Width - 4, HeaderHeight - 2),
            [corner, corner, SKPoint.Empty, SKPoint.Empty]
        );
        canvas.DrawRoundRect(shape, band);
        using var rule = new SKPaint
        {
            IsAntialias = true,
            Color = Edge,
            StrokeWidth = 2,
        };
        var ruleY = panel.Top + HeaderHeight;
        canvas.DrawLine(panel.Left + 36, ruleY, panel.Right - 36, ruleY, rule);
        using var dot = new SKPaint { IsAntialias = true, Color = Glow };
        canvas.DrawCircle(panel.MidX, ruleY, 6, dot);
        DrawLine(canvas, Header, panel.MidX, panel.Top + HeaderHeight / 2 + HeaderSize * 0.36f, HeaderSize, TextColour);
    }

    private void DrawButton(SKCanvas canvas, bool pressed)
    {
        var radius = ButtonHeight / 2;
        using var fill = new SKPaint { IsAntialias = true, Color = pressed ? PanelPressed : Panel };
        canvas.DrawRoundRect(Button, radius, radius, fill);
        using var edge = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3,
            Color = Edge,
        };
        canvas.DrawRoundRect(Button, radius, radius, edge);
        DrawLine(canvas, CloseLabel, Button.MidX, Button.MidY + 30 * 0.36f, 30, TextColour);
    }

    // One line centred on x, its baseline at y, each character drawn in the face that has its glyph.
    private void DrawLine(SKCanvas canvas, string line, float x, float baseline, float size, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        var left = x - Measure(line, size) / 2;
        foreach (var rune in line.EnumerateRunes())
        {
            using var face = new SKFont(font.FaceFor(rune.Value), size) { Subpixel = true };
            canvas.DrawText(rune.ToString(), left, baseline, SKTextAlign.Left, face, paint);
            left += font.Advance(rune.Value, size);
        }
    }

    /// <summary>The width of a line at a size.</summary>
    public float Measure(string line, float size) => line.EnumerateRunes().Sum(rune => font.Advance(rune.Value, size));

    // Greedy lines no wider than width, broken where Japanese text may break (between words where one such place
    // falls in the line's last part), or after a slash in a path; a run with no such place is cut where it fills the line.
    private List<string> Wrap(string text, float size, float width)
    {
        var lines = new List<string>();
        var runes = text.EnumerateRunes().Select(rune => rune.Value).ToArray();
        int At(int i) => i >= 0 && i < runes.Length ? runes[i] : 0;
        var start = 0;
        while (start < runes.Length)
        {
            var end = start;
            var used = 0f;
            var lastBreak = -1;
            var lastWordBreak = -1;
            while (end < runes.Length && used + font.Advance(runes[end], size) <= width)
            {
                used += font.Advance(runes[end], size);
                end++;
                if (end >= runes.Length)
                    break;
                if (runes[end - 1] == '/' || JapaneseLineBreaking.CanBreakBetween(runes[end - 1], runes[end]))
                    lastBreak = end;
                if (
                    used >= width * WordBreakShare
                    && JapaneseLineBreaking.IsWordBreak(At(end - 2), runes[end - 1], runes[end], At(end + 1))
                )
                    lastWordBreak = end;
            }
            if (end < runes.Length && lastBreak > start)
                end = lastWordBreak > start ? lastWordBreak : lastBreak;
            if (end == start)
                end++;
            lines.Add(Text(runes, start, end).TrimEnd());
            start = end;
            while (start < runes.Length && runes[start] == ' ')
                start++;
        }
        return lines;
    }

    private static string Text(int[] runes, int start, int end) =>
        string.Concat(runes[start..end].Select(rune => new System.Text.Rune(rune).ToString()));

    public void Dispose() => font.Dispose();
}
