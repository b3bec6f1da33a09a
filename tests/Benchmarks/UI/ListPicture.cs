/*
 * Renders one still image of a scrolling list and saves it to a path. Run sets up the host, the
 * drawing device and the surface size, has Build assemble the title, frame, masked viewport and
 * rows, then lets frames pass before it scrolls and draws. Rect, Picture and Label are the shared
 * helpers that Build and Row use to place and fill elements. Art paints the single texture from
 * which both sprites are cut, so its layout and the sprite rectangles must agree.
 */
using Engine;
using Engine.UI;
using SkiaSharp;

namespace Benchmarks.UI;

/// <summary>
/// A picture of a scrolled, masked list of Japanese rich text (sizes, ruby, outline, shadow), to look at.
/// </summary>
static class ListPicture
{
    /// <summary>
    /// Eight rows make the content taller than the viewport, so there is something to scroll and to
    /// clip. The last heading has no ruby, which shows a plain heading beside annotated ones.
    /// </summary>
    static readonly (string title, string body)[] Entries =
    [
        ("<size=32>第一話</size>　<ruby=ともしび>灯火</ruby>の草原", "古い街道に、最初の灯りをともす。"),
        ("<size=32>第二話</size>　<ruby=ひかり>光</ruby>る森", "夜の森では、葉のひとつひとつが光っている。"),
        ("<size=32>第三話</size>　水に沈んだ<ruby=いせき>遺跡</ruby>", "水の下に、消えた灯台が眠っている。"),
        ("<size=32>第四話</size>　<ruby=かぜ>風</ruby>の峠", "強い風が、ランタンの火をゆらす。"),
        ("<size=32>第五話</size>　<ruby=よあ>夜明</ruby>けの灯台", "最後の灯りがともれば、道はつながる。"),
        ("<size=32>第六話</size>　<ruby=たびびと>旅人</ruby>の歌", "キャラバンのみんなで、火を囲んで歌う。"),
        ("<size=32>第七話</size>　<ruby=ほし>星</ruby>の井戸", "井戸の底に、星がひとつ落ちている。"),
        ("<size=32>第八話</size>　帰り道", "ともした灯りが、帰り道を照らしている。"),
    ];

    /// <summary>Draws the list into <paramref name="path"/> at <paramref name="scale"/> pixels per surface unit.</summary>
    public static int Run(string path, int scale = 1)
    {
        using var host = new EngineHost(virtualTime: true);
        // Only the pixel size follows the scale, while the surface stays at 750 by 1334 units. A
        // scale of 2 gives 1500 by 2668 pixels with the same layout.
        using var device = new SkiaDevice(750 * scale, 1334 * scale);
        Graphics.device = device;
        UIScreen.size = new Vector2(750f, 1334f);
        var scroll = Build();
        // Layout needs to run before the scroll position is set, since a normalized position only
        // means something once the content has its full height.
        for (var i = 0; i < 3; i++)
            host.RunFrame();
        scroll.verticalNormalizedPosition = 0.55f;
        // One more frame lets the new scroll position take effect before drawing.
        host.RunFrame();
        // Fills the background first, as the list's own elements do not cover the whole surface.
        device.Clear(true, true, new Color(0.078f, 0.102f, 0.2f, 1f));
        UIRenderer.Draw(device);
        device.Save(path);
        Console.WriteLine($"ui list picture: {path}, {UIRenderer.lastDrawCalls} draw calls");
        // The caller adds this to its count of failures, so drawing a picture never counts as a
        // missed target.
        return 0;
    }

    static ScrollArea Build()
    {
        var root = UiScene.Create().sceneObject;
        var art = Art();
        // The border of 20 pixels encloses the rounded corners, which end 2 + 16 = 18 pixels in.
        // Slicing can therefore stretch the middle without distorting them.
        var panel = Sprite.Create(
            art,
            new Rect(0f, 0f, 64f, 64f),
            new Vector2(0.5f, 0.5f),
            100f,
            new Vector4(20f, 20f, 20f, 20f)
        );
        // The right half of the texture, with no border because the lamp is drawn whole.
        var lamp = Sprite.Create(art, new Rect(64f, 0f, 64f, 64f), new Vector2(0.5f, 0.5f));

        var title = Label(
            Rect(
                "Title",
                root.transform,
                new Vector2(0f, 1f),
                new Vector2(1f, 1f),
                new Vector2(0f, -120f),
                new Vector2(-48f, 80f)
            ),
            "<ruby=たび>旅</ruby>の記録",
            44f
        );
        // Replaces the left alignment that Label gives to all text.
        title.alignment = Engine.Text.TextAlignment.MiddleCenter;
        title.color = Hex(0xffb547);
        title.shadow = true;

        var frame = Rect(
            "Frame",
            root.transform,
            new Vector2(0f, 0f),
            new Vector2(1f, 1f),
            new Vector2(0f, -40f),
            new Vector2(-48f, -400f)
        );
        Picture(frame, panel, Hex(0x1f2a4d));
        var view = Rect("Viewport", frame, Vector2.zero, Vector2.one, Vector2.zero, new Vector2(-32f, -32f));
        // The Image added next gives the mask its shape, and this setting keeps that image itself
        // from being seen.
        view.sceneObject.AddComponent<Mask>().showMaskGraphic = false;
        view.sceneObject.AddComponent<Image>();
        var scroll = view.sceneObject.AddComponent<ScrollArea>();
        scroll.horizontal = false;
        var content = Rect(
            "Content",
            view,
            new Vector2(0f, 1f),
            new Vector2(1f, 1f),
            Vector2.zero,
            new Vector2(0f, 100f)
        );
        // With the pivot at the top edge, the content grows downwards as the fitter changes its
        // height, and the first row stays at the top. The position is set again afterwards so that
        // it refers to the new pivot.
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.zero;
        var list = content.sceneObject.AddComponent<ColumnLayout>();
        list.spacing = 16f;
        list.padding = new RectOffset(8, 8, 8, 8);
        // Rows keep their preferred height instead of sharing out spare space.
        list.childForceExpandHeight = false;
        // Sets the content height from the rows: 8 * 150 + 7 * 16 for the gaps + 16 of padding =
        // 1328 units, replacing the initial 100.
        content.sceneObject.AddComponent<SizeFitter>().verticalFit = SizeFitter.FitMode.PreferredSize;
        scroll.content = content;
        foreach (var (heading, body) in Entries)
            Row(content, panel, lamp, heading, body);
        return scroll;
    }

    static void Row(RectTransform list, Sprite panel, Sprite lamp, string heading, string body)
    {
        var row = Rect("Row", list, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(100f, 150f));
        // The column and the fitter read the row's height from here, so it should change together
        // with the 150 in the size above.
        row.sceneObject.AddComponent<LayoutElement>().preferredHeight = 150f;
        Picture(row, panel, Hex(0x2a3866));
        var icon = Rect(
            "Lamp",
            row,
            new Vector2(0f, 0.5f),
            new Vector2(0f, 0.5f),
            new Vector2(64f, 0f),
            new Vector2(88f, 88f)
        );
        // Picture sets the sliced type, which suits the panel; the lamp has no border and is
        // scaled as a whole.
        Picture(icon, lamp, Color.white).type = ImageType.Simple;
        // The width is the row's less 160 and the centre is moved right by 60, so text starts 140
        // units in and ends 20 before the right edge. The lamp ends at 64 + 44 = 108, which leaves
        // a gap of 32.
        var headline = Label(
            Rect(
                "Heading",
                row,
                new Vector2(0f, 1f),
                new Vector2(1f, 1f),
                new Vector2(60f, -52f),
                new Vector2(-160f, 64f)
            ),
            heading,
            26f
        );
        headline.color = Hex(0xf6f1e4);
        headline.outline = true;
        headline.outlineColor = Hex(0x141a33);
        var line = Label(
            Rect("Body", row, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(60f, 40f), new Vector2(-160f, 40f)),
            body,
            22f
        );
        line.color = Hex(0xaab4d4);
        // Lets a long sentence shrink to fit its box of 40 units in height.
        line.resizeTextForBestFit = true;
    }

    /// <summary>
    /// The size is added to the span between the anchors. With both at the same point it is the
    /// size itself, as for the 88 by 88 lamp; with x anchors 0 and 1, a width of -48 means the
    /// parent's width less 48.
    /// </summary>
    static RectTransform Rect(string name, Transform parent, Vector2 min, Vector2 max, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, worldPositionStays: false);
        rect.anchorMin = min;
        rect.anchorMax = max;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    static Image Picture(RectTransform rect, Sprite sprite, Color color)
    {
        var image = rect.sceneObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = ImageType.Sliced;
        image.color = color;
        return image;
    }

    static Engine.UI.Text Label(RectTransform rect, string text, float size)
    {
        var label = rect.sceneObject.AddComponent<Engine.UI.Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = Engine.Text.TextAlignment.MiddleLeft;
        return label;
    }

    /// <summary>
    /// Splits 0xRRGGBB into channels from 0 to 1, always opaque: 0xffb547 gives 255, 181 and 71, or
    /// about 1, 0.71 and 0.28.
    /// </summary>
    static Color Hex(int rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, 1f);

    // A rounded panel (white, tinted by the image colour, with a lit edge) and a glowing lamp, side by side.
    static Texture2D Art()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(128, 64, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // The canvas is disposed at the end of this block, so drawing is finished before the
        // pixels are read.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(0, 64),
                [new SKColor(255, 255, 255), new SKColor(200, 205, 225)],
                SKShaderTileMode.Clamp
            );
            canvas.DrawRoundRect(new SKRect(2, 2, 62, 62), 16, 16, fill);
            using var edge = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 2,
                Color = new SKColor(120, 150, 230),
            };
            // The stroke is 2 wide and centred on its path, so a path at 3 with radius 15 reaches
            // out to 2 with radius 16 and meets the outline of the fill.
            canvas.DrawRoundRect(new SKRect(3, 3, 61, 61), 15, 15, edge);
            using var glow = new SKPaint { IsAntialias = true };
            glow.Shader = SKShader.CreateRadialGradient(
                new SKPoint(96, 32),
                30,
                [new SKColor(255, 220, 140, 255), new SKColor(255, 181, 71, 200), new SKColor(255, 181, 71, 0)],
                [0f, 0.45f, 1f],
                SKShaderTileMode.Clamp
            );
            // A radius of 30 around (96, 32) covers x from 66 to 126, so the glow stays 2 pixels
            // clear of the panel's half and of the texture's edge.
            canvas.DrawCircle(96, 32, 30, glow);
        }
        var texture = new Texture2D(128, 64) { name = "Art" };
        var pixels = texture.pixelData;
        for (var y = 0; y < 64; y++)
        for (var x = 0; x < 128; x++)
        {
            // The bitmap's rows run from the top and the texture's from the bottom, so the rows
            // are swapped: y = 0 reads bitmap row 63. Without this the panel's shading would be
            // upside down.
            var c = bitmap.GetPixel(x, 63 - y);
            pixels[y * 128 + x] = new Color32(c.Red, c.Green, c.Blue, c.Alpha);
        }
        // Called once all the pixels are written, so that the texture takes up the finished image.
        texture.Apply();
        return texture;
    }
}
