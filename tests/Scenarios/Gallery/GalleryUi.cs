using Engine;
using Engine.UI;
using Scenarios.Smoke;

namespace Scenarios.Gallery;

/// <summary>
/// The gallery's UI pieces, placed in surface units from the bottom-left corner so that the scenario can read
/// pixels back at the same points it laid them out at.
/// </summary>
public static class GalleryUi
{
    public static readonly Color32 Ink = new(0xf6, 0xf1, 0xe4, 0xff);
    public static readonly Color32 Row = new(0x2a, 0x38, 0x66, 0xff);

    private const float EdgeWidth = 2f;
    private const float CaptionHeight = 34f;

    /// <summary>A root canvas over the whole surface, drawn at <paramref name="order"/>.</summary>
    public static RectTransform Canvas(string name, int order)
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = order;
        root.AddComponent<SurfaceScaler>();
        root.AddComponent<GraphicHitTester>();
        return canvas.rectTransform;
    }

    /// <summary>A rectangle at <paramref name="area"/> (surface units) under a parent placed at <paramref name="origin"/>.</summary>
    public static RectTransform Place(string name, Transform parent, Rect area, Vector2 origin = default)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, worldPositionStays: false);
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.zero;
        rect.pivot = Vector2.zero;
        rect.sizeDelta = area.size;
        rect.anchoredPosition = area.position - origin;
        return rect;
    }

    public static Image Fill(RectTransform rect, Color32 color)
    {
        var image = rect.sceneObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>A panel with a lit edge and a caption along its top; returns the panel.</summary>
    public static RectTransform Frame(Transform canvas, Rect area, string caption)
    {
        var edge = Place("Frame " + caption, canvas, area);
        Fill(edge, Palette.PanelEdge);
        var inner = new Rect(
            area.x + EdgeWidth,
            area.y + EdgeWidth,
            area.width - 2f * EdgeWidth,
            area.height - 2f * EdgeWidth
        );
        var panel = Place("Panel", edge, inner, area.position);
        Fill(panel, Palette.Panel);
        var title = Label(
            Place(
                "Caption",
                panel,
                new Rect(inner.x + 12f, inner.yMax - CaptionHeight - 4f, inner.width - 24f, CaptionHeight),
                inner.position
            ),
            caption,
            22f
        );
        title.color = Palette.Amber;
        return panel;
    }

    public static Engine.UI.Text Label(RectTransform rect, string text, float size)
    {
        var label = rect.sceneObject.AddComponent<Engine.UI.Text>();
        label.text = text;
        label.fontSize = size;
        label.color = Ink;
        label.alignment = Engine.Text.TextAlignment.MiddleLeft;
        return label;
    }

    /// <summary>A picture of <paramref name="texture"/> at <paramref name="area"/> inside <paramref name="panel"/>.</summary>
    public static RawImage Picture(RectTransform panel, Rect area, Texture? texture)
    {
        var image = Place("Picture", panel, area, PanelOrigin(panel)).sceneObject.AddComponent<RawImage>();
        image.texture = texture;
        return image;
    }

    /// <summary>Where a panel made by <see cref="Frame"/> starts on the surface.</summary>
    public static Vector2 PanelOrigin(RectTransform panel) =>
        panel.anchoredPosition + (panel.parentRect?.anchoredPosition ?? Vector2.zero);

    /// <summary>The size in device pixels of an area of <paramref name="size"/> surface units.</summary>
    public static (int width, int height) Pixels(Vector2 size) =>
        ((int)MathF.Round(size.x * UIScreen.pixelScale), (int)MathF.Round(size.y * UIScreen.pixelScale));

    public static int Distance(Color32 a, Color32 b) => Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b);
}
