/*
 * Builds a vertical list of chapter titles in a masked scroll view and finds the row that the mask
 * cuts. Build nests three levels: the viewport clips and scrolls, the content hangs from its top
 * edge and grows with its rows, and Row makes a row with its label. The arrays rows and texts run
 * parallel to Entries, so one index names the same chapter in all three. RowAcrossTop measures
 * live positions, so its answer changes as the list scrolls.
 */
using Engine;
using Engine.UI;
using Scenarios.Smoke;

namespace Scenarios.Gallery;

/// <summary>A scroll view clipped by a mask: rows of Japanese rich text with readings and larger headings.</summary>
public sealed class ScrolledList
{
    /// <summary>
    /// Given to the rows as their preferred height and used by RowAcrossTop to work out a row's
    /// bottom edge, so the two stay in step.
    /// </summary>
    private const float RowHeight = 58f;

    private static readonly string[] Entries =
    [
        "<size=120%>第一章</size>　<ruby=ほし>星</ruby>の<ruby=みずうみ>湖</ruby>へ",
        "<size=120%>第二章</size>　<ruby=きり>霧</ruby>の<ruby=もり>森</ruby>を<ruby=ぬ>抜</ruby>けて",
        "<size=120%>第三章</size>　<ruby=ひかり>光</ruby>る<ruby=とう>塔</ruby>の<ruby=もん>門</ruby>",
        "<size=120%>第四章</size>　<ruby=よる>夜</ruby>の<ruby=まつ>祭</ruby>り",
        "<size=120%>第五章</size>　<ruby=こおり>氷</ruby>の<ruby=しろ>城</ruby>と<ruby=りゅう>竜</ruby>",
        "<size=120%>第六章</size>　<ruby=かぜ>風</ruby>の<ruby=うた>歌</ruby>",
        "<size=120%>第七章</size>　<ruby=たび>旅</ruby>の<ruby=お>終</ruby>わり",
        "<size=120%>第八章</size>　<ruby=あたら>新</ruby>しい<ruby=あさ>朝</ruby>",
    ];

    private ScrolledList(ScrollArea scroll, RectTransform viewport, RectTransform[] rows, Engine.UI.Text[] texts)
    {
        this.scroll = scroll;
        this.viewport = viewport;
        this.rows = rows;
        this.texts = texts;
    }

    public ScrollArea scroll { get; }

    public RectTransform viewport { get; }

    public RectTransform[] rows { get; }

    public Engine.UI.Text[] texts { get; }

    /// <summary>Builds the list inside <paramref name="panel"/>, its viewport at <paramref name="area"/> (surface units).</summary>
    public static ScrolledList Build(RectTransform panel, Rect area)
    {
        var view = GalleryUi.Place("Viewport", panel, area, GalleryUi.PanelOrigin(panel));
        view.sceneObject.AddComponent<Mask>().showMaskGraphic = false;
        // The mask takes its shape from a graphic on the same object, so this image is needed
        // although showMaskGraphic keeps it from being seen.
        view.sceneObject.AddComponent<Image>();
        var scroll = view.sceneObject.AddComponent<ScrollArea>();
        scroll.horizontal = false;
        scroll.movementType = ScrollArea.MovementType.Clamped;
        var content = new SceneObject("Content").AddComponent<RectTransform>();
        content.SetParent(view, worldPositionStays: false);
        // Anchors on the top edge and a pivot at the top make the content grow downward. Its
        // height of 100 gives way to the fitter's: 8 rows of 58 and 7 gaps of 8 come to 520 units
        // without padding.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, 100f);
        content.anchoredPosition = Vector2.zero;
        var column = content.sceneObject.AddComponent<ColumnLayout>();
        column.spacing = 8f;
        column.childForceExpandHeight = false;
        content.sceneObject.AddComponent<SizeFitter>().verticalFit = SizeFitter.FitMode.PreferredSize;
        scroll.content = content;
        var rows = new RectTransform[Entries.Length];
        var texts = new Engine.UI.Text[Entries.Length];
        for (var i = 0; i < Entries.Length; i++)
            (rows[i], texts[i]) = Row(content, Entries[i]);
        return new ScrolledList(scroll, view, rows, texts);
    }

    /// <summary>The row that the viewport's top edge cuts through, if one does.</summary>
    public RectTransform? RowAcrossTop()
    {
        var top = Top(viewport);
        // A row must reach more than 4 units past the edge on both sides. With the edge at 500, a
        // row from 530 down to 472 is found and one from 503 down to 445 is not; null means that
        // no row qualifies.
        return Array.Find(rows, row => Top(row) > top + 4f && Top(row) - RowHeight < top - 4f);
    }

    /// <summary>The top of a rectangle on the surface (y up).</summary>
    public static float Top(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return corners[1].y;
    }

    private static (RectTransform, Engine.UI.Text) Row(RectTransform content, string entry)
    {
        var row = new SceneObject("Row").AddComponent<RectTransform>();
        row.SetParent(content, worldPositionStays: false);
        row.sceneObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        GalleryUi.Fill(row, GalleryUi.Row);
        var label = new SceneObject("Entry").AddComponent<RectTransform>();
        label.SetParent(row, worldPositionStays: false);
        label.anchorMin = Vector2.zero;
        label.anchorMax = Vector2.one;
        label.sizeDelta = new Vector2(-24f, -4f);
        label.anchoredPosition = new Vector2(0f, -6f);
        var text = GalleryUi.Label(label, entry, 22f);
        return (row, text);
    }
}
